/*
 * Forwards static reads and writes to the Look of World.Current, so nothing is stored here and
 * values follow whichever world is current.
 */
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>The active scene's sky, ambient colour and fog.</summary>
public static class RenderSettings
{
    public static SkyMaterial? Sky
    {
        get => World.Current.Look.Sky;
        set => World.Current.Look.Sky = value;
    }

    public static Color AmbientColor
    {
        get => World.Current.Look.AmbientColor;
        set => World.Current.Look.AmbientColor = value;
    }

    public static SceneLook Look => World.Current.Look;
}
