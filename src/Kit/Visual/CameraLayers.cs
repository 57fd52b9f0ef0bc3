using Longshot.Engine.Rendering;

namespace Longshot.Kit.Visual;

/// <summary>Splits what two cameras draw by layer: the world camera everything but the weapon layer, the weapon camera only that layer.</summary>
public static class CameraLayers
{
    public static void Split(Camera world, Camera weapon, int weaponLayer)
    {
        // The desktop renderer's per-camera layer mask arrives with the weapon pass; until then both draw all layers
        // and the weapon model sits where the world camera sees it as well.
        _ = world;
        _ = weapon;
        _ = weaponLayer;
    }
}
