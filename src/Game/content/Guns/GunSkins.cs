using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;

namespace Longshot.Game.Content.Guns;

/// <summary>
/// The skins a gun's finish can wear, painted from noise as tiling textures: the factory finish (dark polymer),
/// desert, woodland and arctic camouflage, and a crimson lacquer. Each has a sprite of itself for its button.
/// </summary>
public static class GunSkins
{
    public const int Size = 64;

    public static readonly string[] Names = ["Factory", "Desert", "Woodland", "Arctic", "Crimson"];

    private static readonly Color[][] Tones =
    [
        [new(0.2f, 0.21f, 0.19f), new(0.19f, 0.2f, 0.18f), new(0.21f, 0.22f, 0.2f), new(0.18f, 0.19f, 0.17f)],
        [new(0.76f, 0.64f, 0.45f), new(0.62f, 0.5f, 0.33f), new(0.86f, 0.77f, 0.58f), new(0.48f, 0.38f, 0.26f)],
        [new(0.36f, 0.4f, 0.22f), new(0.22f, 0.3f, 0.15f), new(0.45f, 0.35f, 0.22f), new(0.1f, 0.12f, 0.09f)],
        [new(0.9f, 0.92f, 0.94f), new(0.72f, 0.76f, 0.8f), new(0.55f, 0.6f, 0.66f), new(0.97f, 0.98f, 1f)],
        [new(0.62f, 0.1f, 0.09f), new(0.55f, 0.08f, 0.07f), new(0.7f, 0.14f, 0.12f), new(0.42f, 0.06f, 0.05f)],
    ];

    public static Texture Texture(int skin) => GeneratedCache.GetOrBuild($"texture:gun-skin:{skin}", () =>
    {
        var tones = Tones[Math.Clamp(skin, 0, Tones.Length - 1)];
        var noise = new ValueNoise(4099 + skin * 131);
        var texture = new Texture($"gun-skin-{skin}", Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = x / (float)Size * 4, v = y / (float)Size * 4;
                int tone = 0;
                if (noise.Fractal(u, v, 3, 4) > 0.52f) tone = 1;
                if (noise.Fractal(u + 31, v + 17, 3, 4) > 0.58f) tone = 2;
                if (noise.Fractal(u + 73, v + 41, 3, 4) > 0.63f) tone = 3;
                texture.SetPixel(x, y, tones[tone]);
            }
        return texture;
    });

    public static Sprite Swatch(int skin) => GeneratedCache.GetOrBuild($"sprite:gun-skin:{skin}", () => new Sprite(Names[skin], Texture(skin)));
}
