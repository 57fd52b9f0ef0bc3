/*
 * Supplies the sky, sun, ambient light, fog and ground colours a level is shown with. For first
 * takes the region's complete daytime look from Day, then replaces the values that the time of day
 * changes. Nothing is stored between calls, so the result depends only on the two arguments.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Levels;

/// <summary>The look of each region, shifted by the group's time of day.</summary>
public static class RegionLooks
{
    /// <summary>
    /// What a time of day does not name stays the region's own. Dusk and dawn keep the fog
    /// distances, overcast keeps the sun's direction, and the two colours before the night flag
    /// survive at every hour. A harbour under overcast therefore has fog from 30 to 260 instead of
    /// 60 to 420, with its daytime sun angle.
    /// </summary>
    public static LevelLook For(RegionStyle style, DayTime time)
    {
        var day = Day(style);
        // Directions point the way the light travels, so a small downward part means a low sun:
        // dusk's -0.25 is about 15 degrees above the horizon, and its X is opposite to dawn's.
        // Only the night arm sets Night, which ObjectiveBuilder reads to decide whether the
        // friendly is lit. A time without an arm gets the plain day look.
        return time switch
        {
            DayTime.Dusk => day with
            {
                Zenith = new Color(0.25f, 0.22f, 0.42f),
                Horizon = new Color(0.95f, 0.55f, 0.3f),
                SunDirection = Vector3.Normalize(new Vector3(0.8f, -0.25f, -0.5f)),
                SunColor = new Color(1f, 0.65f, 0.4f),
                SunIntensity = 0.85f,
                Ambient = new Color(0.38f, 0.3f, 0.32f),
                Fog = new Color(0.7f, 0.5f, 0.4f),
            },
            DayTime.Dawn => day with
            {
                Zenith = new Color(0.35f, 0.45f, 0.7f),
                Horizon = new Color(0.98f, 0.78f, 0.6f),
                SunDirection = Vector3.Normalize(new Vector3(-0.8f, -0.3f, -0.4f)),
                SunColor = new Color(1f, 0.82f, 0.65f),
                SunIntensity = 0.9f,
                Ambient = new Color(0.4f, 0.38f, 0.42f),
                Fog = new Color(0.85f, 0.75f, 0.7f),
            },
            DayTime.Overcast => day with
            {
                Zenith = new Color(0.55f, 0.58f, 0.62f),
                Horizon = new Color(0.78f, 0.8f, 0.82f),
                SunColor = new Color(0.85f, 0.87f, 0.9f),
                SunIntensity = 0.55f,
                Ambient = new Color(0.55f, 0.57f, 0.6f),
                Fog = new Color(0.76f, 0.78f, 0.8f),
                FogStart = 30f,
                FogEnd = 260f,
            },
            DayTime.Night => day with
            {
                Zenith = new Color(0.01f, 0.02f, 0.06f),
                Horizon = new Color(0.06f, 0.08f, 0.16f),
                SkyGround = new Color(0.02f, 0.02f, 0.03f),
                SunDirection = Vector3.Normalize(new Vector3(0.3f, -0.8f, -0.5f)),
                SunColor = new Color(0.55f, 0.65f, 1f),
                SunIntensity = 0.5f,
                Ambient = new Color(0.26f, 0.29f, 0.42f),
                Fog = new Color(0.05f, 0.06f, 0.12f),
                FogStart = 40f,
                FogEnd = 320f,
                Night = true,
            },
            _ => day,
        };
    }

    /// <summary>
    /// The arguments are positional and many neighbours are colours, so two swapped ones still
    /// compile; check the order against the record. Each sun direction is normalized because the
    /// written components are not of unit length, and its Z is negative, so light falls towards -Z,
    /// the side where the layout puts its routes. Fog starts nearer than it ends in each entry. The
    /// last arm serves the forest and any style added without its own entry, and each entry passes
    /// false for night, leaving that to For.
    /// </summary>
    private static LevelLook Day(RegionStyle style) => style switch
    {
        RegionStyle.Harbour => new LevelLook(
            new Color(0.2f, 0.42f, 0.78f), new Color(0.72f, 0.82f, 0.92f), new Color(0.3f, 0.32f, 0.35f),
            Vector3.Normalize(new Vector3(-0.4f, -0.75f, -0.5f)), new Color(1f, 0.97f, 0.9f), 1.05f,
            new Color(0.45f, 0.48f, 0.52f), new Color(0.72f, 0.8f, 0.88f), 60f, 420f,
            new Color(0.42f, 0.43f, 0.44f), new Color(0.55f, 0.55f, 0.52f), false),
        RegionStyle.MountainPass => new LevelLook(
            new Color(0.18f, 0.38f, 0.8f), new Color(0.8f, 0.86f, 0.95f), new Color(0.4f, 0.4f, 0.42f),
            Vector3.Normalize(new Vector3(0.5f, -0.7f, -0.5f)), new Color(1f, 1f, 0.95f), 1.1f,
            new Color(0.48f, 0.5f, 0.56f), new Color(0.8f, 0.85f, 0.92f), 80f, 520f,
            new Color(0.46f, 0.44f, 0.4f), new Color(0.93f, 0.94f, 0.97f), false),
        RegionStyle.DesertTown => new LevelLook(
            new Color(0.3f, 0.5f, 0.82f), new Color(0.92f, 0.86f, 0.72f), new Color(0.6f, 0.5f, 0.38f),
            Vector3.Normalize(new Vector3(-0.2f, -0.9f, -0.35f)), new Color(1f, 0.95f, 0.82f), 1.2f,
            new Color(0.55f, 0.5f, 0.42f), new Color(0.9f, 0.82f, 0.66f), 70f, 460f,
            new Color(0.86f, 0.72f, 0.5f), new Color(0.75f, 0.55f, 0.36f), false),
        RegionStyle.RailYard => new LevelLook(
            new Color(0.42f, 0.55f, 0.75f), new Color(0.86f, 0.88f, 0.92f), new Color(0.6f, 0.62f, 0.66f),
            Vector3.Normalize(new Vector3(0.6f, -0.45f, -0.55f)), new Color(1f, 0.96f, 0.9f), 0.95f,
            new Color(0.56f, 0.6f, 0.68f), new Color(0.84f, 0.86f, 0.9f), 70f, 480f,
            new Color(0.9f, 0.92f, 0.96f), new Color(0.78f, 0.8f, 0.86f), false),
        RegionStyle.RiverTown => new LevelLook(
            new Color(0.28f, 0.5f, 0.72f), new Color(0.85f, 0.88f, 0.8f), new Color(0.3f, 0.35f, 0.22f),
            Vector3.Normalize(new Vector3(-0.3f, -0.85f, -0.4f)), new Color(1f, 0.95f, 0.8f), 1.15f,
            new Color(0.44f, 0.5f, 0.38f), new Color(0.78f, 0.82f, 0.72f), 60f, 440f,
            new Color(0.3f, 0.44f, 0.16f), new Color(0.46f, 0.36f, 0.22f), false),
        _ => new LevelLook(
            new Color(0.25f, 0.45f, 0.7f), new Color(0.7f, 0.8f, 0.78f), new Color(0.2f, 0.25f, 0.18f),
            Vector3.Normalize(new Vector3(0.4f, -0.75f, -0.5f)), new Color(1f, 0.95f, 0.85f), 0.95f,
            new Color(0.36f, 0.42f, 0.34f), new Color(0.55f, 0.65f, 0.58f), 40f, 300f,
            new Color(0.22f, 0.36f, 0.16f), new Color(0.3f, 0.3f, 0.22f), false),
    };
}
