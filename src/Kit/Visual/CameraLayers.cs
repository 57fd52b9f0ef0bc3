using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;

namespace Longshot.Kit.Visual;

/// <summary>Splits what two cameras draw by layer: the world camera everything but the weapon layer, the weapon camera only that layer.</summary>
public static class CameraLayers
{
    public static void Split(Camera world, Camera weapon, int weaponLayer)
    {
        world.CullingMask = new LayerMask(~(1 << weaponLayer));
        weapon.CullingMask = LayerMask.GetMask(weaponLayer);
    }
}
