using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Arsenal;

public sealed partial class WeaponStore
{
    /// <summary>Height of the pedestal mesh at its authored scale, foot to top.</summary>
    public const float PedestalHeight = 1.03f;

    /// <summary>Where the customization camera stands from a muzzle and from a sight, in the camera rig's space.</summary>
    public static readonly Vector3 MuzzleViewOffset = new(0f, 0.1f, 0.88f);
    public static readonly Vector3 SightViewOffset = new(0f, 0.14f, 0.65f);

    /// <summary>Stretches the pedestal's column so the weapon just placed rests on its top rather than floating above it.</summary>
    private void SeatOnPedestal(SceneObject model)
    {
        if (mu_loadout?.pedestal is not { } pedestal || StandFraming.LocalBounds(model) is not { } bounds) return;
        float bottom = model.Transform.LocalPosition.Y + bounds.Min.Y * model.Transform.LocalScale.Y;
        float height = bottom - pedestal.LocalPosition.Y;
        if (height > 0.1f) pedestal.LocalScale = new Vector3(1f, height / PedestalHeight, 1f);
    }

    /// <summary>
    /// Points the muzzle's and the sight's viewpoints at where this weapon carries them, so the camera finds a
    /// pistol's short muzzle and low sight as well as a rifle's. Called with the model side-on, as it is while customizing.
    /// </summary>
    private void AimViewpoints(mu_WeaponCustomization parts)
    {
        if (mu_loadout?.Cam?.Transform.Parent is not { } rig || !Matrix4x4.Invert(rig.LocalToWorldMatrix, out var toRig)) return;
        foreach (var category in parts.weaponCustomization)
        {
            if (category.customizableType == CustomizableType.Texture) continue;
            var mount = category.weaponCustomizationDetail.Select(i => i.customizeObject).FirstOrDefault(o => o != null);
            if (mount == null) continue;
            var at = Vector3.Transform(mount.Transform.Position, toRig);
            var offset = category.customizableType == CustomizableType.Muzzle ? MuzzleViewOffset : SightViewOffset;
            category.camTargetPos = new CameraPoint(at + offset, category.camTargetPos.Rotation);
        }
    }
}
