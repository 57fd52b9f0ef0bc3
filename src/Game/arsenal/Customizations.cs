using Longshot.Engine.Rendering;

namespace Longshot.Game.Arsenal;

/// <summary>A customization category of a weapon: its name and picture, its kind, the camera's viewpoint and its items.</summary>
public sealed class Customizations
{
    public string name = "";
    public int Id;
    public Sprite? customizationSprite;
    public CustomizableType customizableType;

    /// <summary>Where the preview camera goes while this category is open.</summary>
    public CameraPoint camTargetPos = new(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);

    public WeaponCustomizationDetail[] weaponCustomizationDetail = Array.Empty<WeaponCustomizationDetail>();
}
