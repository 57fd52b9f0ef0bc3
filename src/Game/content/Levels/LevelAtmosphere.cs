using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Levels;

/// <summary>Applies a level's sky, ambient light, fog and sun when the level is switched on.</summary>
public sealed class LevelAtmosphere : Behaviour
{
    public LevelLook? look;
    public Light? sun;

    /// <summary>The level's steady wind (m/s), handed to the kit's ballistics.</summary>
    public System.Numerics.Vector3 wind;

    protected override void OnEnable()
    {
        if (look == null) return;
        sun ??= Objects.FindFirst<Light>();
        var kit = KitLookup.Find(World);
        if (kit != null) kit.Wind = wind;
        var scene = RenderSettings.Look;
        scene.Sky = new SkyMaterial
        {
            ZenithColor = look.Zenith, HorizonColor = look.Horizon, GroundColor = look.SkyGround,
            SunSize = look.Night ? 0.015f : 0.03f, SunColor = look.SunColor
        };
        scene.AmbientColor = look.Ambient;
        scene.FogEnabled = true;
        scene.FogColor = look.Fog;
        scene.FogStart = look.FogStart;
        scene.FogEnd = look.FogEnd;
        if (sun != null)
        {
            sun.Transform.Rotation = Transform.LookRotation(look.SunDirection, System.Numerics.Vector3.UnitY);
            sun.Color = look.SunColor;
            sun.Intensity = look.SunIntensity;
        }
    }
}
