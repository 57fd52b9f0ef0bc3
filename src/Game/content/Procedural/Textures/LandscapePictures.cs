using Longshot.Engine.Rendering;
using Longshot.Game.Content.Levels;

namespace Longshot.Game.Content.Procedural.Textures;

/// <summary>
/// Small painted landscapes for the mission-group cards and the loading screens, one look per region style: a
/// harbor bay with a lighthouse, snowy mountain peaks, desert dunes, a pine forest, a snowbound rail yard with its
/// water tower, a jungle river with stilt houses. The group number moves the
/// ridges and the sun; the group's light (day, dusk or dawn, night, overcast) paints the sky, so the cards of one
/// region differ at a glance and none shows a sun it does not have.
/// </summary>
public static class LandscapePictures
{
    private enum Kind { Harbor, Mountains, Desert, Forest, RailYard, RiverTown }

    /// <summary>A group's card in its region's own landscape; without a named light, odd groups paint at dusk and even ones by day.</summary>
    public static Sprite Card(RegionStyle style, int region, int group, DayTime? light = null) =>
        Paint($"card:{style}:{region}:{group}:{light}", 320, 180, KindOf(style), region, group, light);

    /// <summary>A group's card for a region without a named style: the styles in campaign order.</summary>
    public static Sprite Card(int region, int group, DayTime? light = null) =>
        Card((RegionStyle)(((region % Styles) + Styles) % Styles), region, group, light);

    private static readonly int Styles = Enum.GetValues<RegionStyle>().Length;

    public static Sprite Loading(int which) => Paint($"loading:{which}", 640, 360, which == 0 ? Kind.Mountains : Kind.Desert, which == 0 ? 1 : 2, which + 4);

    private static Kind KindOf(RegionStyle style) => style switch
    {
        RegionStyle.MountainPass => Kind.Mountains,
        RegionStyle.DesertTown => Kind.Desert,
        RegionStyle.Forest => Kind.Forest,
        RegionStyle.RailYard => Kind.RailYard,
        RegionStyle.RiverTown => Kind.RiverTown,
        _ => Kind.Harbor,
    };

    private static Sprite Paint(string key, int width, int height, Kind kind, int region, int variant, DayTime? light = null) =>
        GeneratedCache.GetOrBuild($"sprite:landscape:{key}", () =>
        {
            bool night = light == DayTime.Night;
            bool overcast = light == DayTime.Overcast;
            bool dusk = light is null ? variant % 2 == 1 : light is DayTime.Dusk or DayTime.Dawn;
            var noise = new ValueNoise(variant * 613 + region * 97 + 11);
            float sunX = 0.15f + 0.7f * noise.Sample(3.5f, 1.5f), sunY = dusk ? 0.38f : 0.2f + 0.1f * noise.Sample(7.5f, 2.5f);
            var texture = new Texture($"landscape-{key}", width, height);
            float aspect = width / (float)height;
            for (int x = 0; x < width; x++)
            {
                float u = x / (float)width;
                var (far, near) = Ridges(kind, noise, u);
                for (int y = 0; y < height; y++)
                {
                    float v = y / (float)height;
                    var c = night ? (Ground(kind, noise, u, v, far, near, false) is { } g ? g * 0.3f : NightSky(noise, u, v, sunX, sunY, aspect))
                          : overcast ? (Ground(kind, noise, u, v, far, near, false) is { } o ? o * 0.78f : OvercastSky(noise, u, v))
                                  : Ground(kind, noise, u, v, far, near, dusk) ?? Sky(u, v, sunX, sunY, aspect, dusk, kind);
                    texture.SetPixel(x, y, c);
                }
            }
            return new Sprite(key, texture);
        });

    private static (float Far, float Near) Ridges(Kind kind, ValueNoise noise, float u) => kind switch
    {
        Kind.Mountains => (0.28f + 0.3f * MathF.Abs(noise.Fractal(u * 4f, 0.5f, 5) - 0.5f) * 2f, 0.6f + 0.12f * noise.Fractal(u * 6f + 40f, 4.5f, 4)),
        // A jagged line of pine tops in front of a soft hill.
        Kind.Forest => (0.46f + 0.08f * noise.Fractal(u * 3f, 0.5f, 3), 0.5f + 0.1f * TreeTops(u, noise) + 0.04f * noise.Sample(u * 7f, 6.5f)),
        Kind.RailYard => (0.48f + 0.1f * noise.Fractal(u * 3f, 0.5f, 4), 0.62f),
        Kind.RiverTown => (0.4f + 0.12f * noise.Fractal(u * 4f, 0.5f, 4), 0.6f + 0.03f * noise.Sample(u * 5f, 3.5f)),
        Kind.Desert => (0.5f + 0.06f * MathF.Sin(u * 9f + noise.Sample(1.5f, 2f) * 6f), 0.66f + 0.07f * MathF.Sin(u * 5f + 2f + noise.Sample(4.5f, 3f) * 6f)),
        _ => (0.5f + 0.1f * noise.Fractal(u * 3f, 0.5f, 4), 0.66f),
    };

    private static Color? Ground(Kind kind, ValueNoise noise, float u, float v, float far, float near, bool dusk)
    {
        float light = dusk ? 0.7f : 1f;
        switch (kind)
        {
            case Kind.Harbor:
                if (u > 0.74f && u < 0.77f && v > far - 0.22f && v < near) return v < far - 0.19f ? new Color(1f, 0.9f, 0.5f) : new Color(0.9f, 0.9f, 0.88f) * light;
                if (v > near)
                {
                    float glint = noise.Sample(u * 60f, v * 12f) > 0.78f ? 0.18f : 0f;
                    var sea = Color.Lerp(new Color(0.2f, 0.42f, 0.6f), new Color(0.08f, 0.2f, 0.32f), (v - near) / (1f - near)) * light;
                    return Color.Lerp(sea, Color.White, glint);
                }
                return v > far ? Color.Lerp(new Color(0.3f, 0.45f, 0.32f), new Color(0.22f, 0.34f, 0.25f), (v - far) / (near - far)) * light : null;
            case Kind.Mountains:
                if (v > near) return Color.Lerp(new Color(0.26f, 0.36f, 0.24f), new Color(0.16f, 0.24f, 0.16f), (v - near) / (1f - near)) * light;
                if (v > far) return (v < far + 0.05f ? new Color(0.95f, 0.96f, 0.98f) : Color.Lerp(new Color(0.52f, 0.55f, 0.62f), new Color(0.38f, 0.4f, 0.46f), (v - far) / (near - far))) * light;
                return null;
            case Kind.Forest:
                if (v > 0.8f) return Color.Lerp(new Color(0.3f, 0.46f, 0.2f), new Color(0.2f, 0.34f, 0.14f), (v - 0.8f) / 0.2f) * light;
                if (v > near) return Color.Lerp(new Color(0.1f, 0.26f, 0.14f), new Color(0.06f, 0.18f, 0.1f), (v - near) / Math.Max(0.01f, 0.8f - near)) * light;
                if (v > far) return Color.Lerp(new Color(0.22f, 0.36f, 0.3f), new Color(0.16f, 0.3f, 0.22f), (v - far) / Math.Max(0.01f, near - far)) * light;
                return null;
            case Kind.RailYard:
                // A water tower on its legs at the left, rails running off across the snow.
                if (u > 0.2f && u < 0.27f && v > near - 0.24f && v < near - 0.14f) return new Color(0.35f, 0.25f, 0.18f) * light;
                if ((MathF.Abs(u - 0.21f) < 0.006f || MathF.Abs(u - 0.26f) < 0.006f) && v > near - 0.14f && v < near) return new Color(0.25f, 0.2f, 0.16f) * light;
                if (v > near)
                {
                    float spread = (v - near) / (1f - near);
                    float rail = MathF.Abs(u - 0.5f - (spread * 0.5f + 0.04f) * (noise.Sample(2.5f, 1.5f) > 0.5f ? 1f : -1f));
                    if (rail < 0.004f + 0.01f * spread || MathF.Abs(u - 0.5f) < 0.004f + 0.01f * spread) return new Color(0.3f, 0.28f, 0.27f) * light;
                    return Color.Lerp(new Color(0.9f, 0.92f, 0.96f), new Color(0.8f, 0.83f, 0.9f), spread) * light;
                }
                if (v > far) return (v < far + 0.04f ? new Color(0.95f, 0.96f, 0.98f) : Color.Lerp(new Color(0.55f, 0.6f, 0.68f), new Color(0.72f, 0.76f, 0.82f), (v - far) / (near - far))) * light;
                return null;
            case Kind.RiverTown:
                // Stilt houses stand on the far bank of a brown river under jungle hills.
                float hut = (u * 7f) % 1f;
                bool house = MathF.Floor(u * 7f) % 2f == 1f;
                if (house && hut > 0.25f && hut < 0.75f && v > near - 0.1f && v < near)
                    return (v < near - 0.07f ? new Color(0.7f, 0.58f, 0.34f) : v < near - 0.035f ? new Color(0.5f, 0.36f, 0.24f) : new Color(0.25f, 0.18f, 0.12f)) * light;
                if (v > 0.82f) return Color.Lerp(new Color(0.36f, 0.6f, 0.24f), new Color(0.26f, 0.48f, 0.16f), (v - 0.82f) / 0.18f) * light;
                if (v > near + 0.02f) return Color.Lerp(new Color(0.62f, 0.55f, 0.4f), new Color(0.5f, 0.45f, 0.32f), (v - near) / (0.82f - near)) * light;
                if (v > near) return new Color(0.3f, 0.36f, 0.18f) * light;
                if (v > far) return Color.Lerp(new Color(0.16f, 0.36f, 0.18f), new Color(0.1f, 0.26f, 0.12f), (v - far) / Math.Max(0.01f, near - far)) * light;
                return null;
            default:
                if (v > near) return Color.Lerp(new Color(0.9f, 0.7f, 0.42f), new Color(0.72f, 0.5f, 0.28f), (v - near) / (1f - near)) * light;
                if (v > far) return Color.Lerp(new Color(0.82f, 0.6f, 0.36f), new Color(0.7f, 0.48f, 0.28f), (v - far) / (near - far)) * light;
                return null;
        }
    }

    /// <summary>Saw-tooth pine tops, 0 at a tip and 1 between trees, their heights varied by the noise.</summary>
    private static float TreeTops(float u, ValueNoise noise)
    {
        float trees = u * 28f;
        float tooth = MathF.Abs(trees - MathF.Floor(trees) - 0.5f) * 2f;
        return tooth * (0.7f + 0.6f * noise.Sample(MathF.Floor(trees) * 1.7f, 8.5f));
    }

    /// <summary>A low grey sky of soft cloud, no sun: the light of an overcast group.</summary>
    private static Color OvercastSky(ValueNoise noise, float u, float v)
    {
        var sky = Color.Lerp(new Color(0.5f, 0.53f, 0.57f), new Color(0.72f, 0.74f, 0.76f), MathF.Pow(Math.Clamp(v / 0.65f, 0f, 1f), 1.2f));
        float cloud = noise.Fractal(u * 5f, v * 9f + 20f, 4);
        return Color.Lerp(sky, new Color(0.62f, 0.64f, 0.67f), Math.Clamp((cloud - 0.45f) * 2f, 0f, 1f) * 0.6f);
    }

    /// <summary>A dark blue sky with a pale moon where the sun would be and a scatter of stars.</summary>
    private static Color NightSky(ValueNoise noise, float u, float v, float moonX, float moonY, float aspect)
    {
        var sky = Color.Lerp(new Color(0.02f, 0.03f, 0.09f), new Color(0.1f, 0.13f, 0.24f), MathF.Pow(Math.Clamp(v / 0.65f, 0f, 1f), 1.5f));
        float dx = (u - moonX) * aspect, dy = v - moonY;
        float moon = MathF.Sqrt(dx * dx + dy * dy);
        if (moon < 0.035f) return new Color(0.9f, 0.92f, 0.86f);
        if (moon < 0.08f) return Color.Lerp(new Color(0.35f, 0.38f, 0.45f), sky, (moon - 0.035f) / 0.045f);
        return noise.Sample(u * 160f, v * 90f) > 0.975f && v < 0.45f ? Color.Lerp(sky, Color.White, 0.8f) : sky;
    }

    private static Color Sky(float u, float v, float sunX, float sunY, float aspect, bool dusk, Kind kind)
    {
        var top = dusk ? new Color(0.24f, 0.22f, 0.45f) : kind == Kind.Desert ? new Color(0.4f, 0.62f, 0.85f) : new Color(0.32f, 0.56f, 0.86f);
        var horizon = dusk ? new Color(0.98f, 0.55f, 0.3f) : new Color(0.85f, 0.9f, 0.95f);
        var sky = Color.Lerp(top, horizon, MathF.Pow(Math.Clamp(v / 0.65f, 0f, 1f), 1.5f));
        float dx = (u - sunX) * aspect, dy = v - sunY;
        float sun = MathF.Sqrt(dx * dx + dy * dy);
        if (sun < 0.05f) return dusk ? new Color(1f, 0.75f, 0.45f) : new Color(1f, 0.98f, 0.88f);
        return sun < 0.14f ? Color.Lerp(dusk ? new Color(1f, 0.65f, 0.4f) : new Color(1f, 0.95f, 0.8f), sky, (sun - 0.05f) / 0.09f) : sky;
    }
}
