using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Scenes;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// Puts the equipped weapon, with its fitted parts, on the backdrop's turning stand while the hub is open, in place
/// of the backdrop's own rifle; when the hub goes, the backdrop's rifle is back.
/// </summary>
public sealed class HubStand : Behaviour
{
    public WeaponsAsset? weaponsAsset;
    public int category;
    public int index;

    /// <summary>The stand's top in the turntable's space: the backdrop's stand is 1.03 m tall under a turntable at 1.12 m.</summary>
    public const float StandTop = -0.09f;

    /// <summary>The tallest a weapon stands here, so a pistol stays under the hub's title.</summary>
    public const float ShownHeight = 0.3f;

    private SceneObject? shown;
    private MeshRenderer? backdropRifle;

    /// <summary>The model on the stand, while the hub shows one.</summary>
    public SceneObject? Shown => shown;

    protected override void Start()
    {
        var turntable = Objects.FindFirst<Turntable>();
        if (turntable == null || weaponsAsset == null || category >= weaponsAsset.weaponsData.Length) return;
        var weapons = weaponsAsset.weaponsData[category].weaponsList;
        if (index >= weapons.Length || weapons[index].weaponModel is not { } model) return;
        backdropRifle = turntable.GetComponent<MeshRenderer>();
        if (backdropRifle != null) backdropRifle.Enabled = false;
        shown = Objects.Instantiate(model, turntable.Transform);
        shown.Name = "Equipped " + weapons[index].name;
        StandFraming.Fit(shown, StandFraming.Length, ShownHeight);
        StandFraming.Seat(shown, StandTop);
        if (shown.GetComponent<mu_WeaponCustomization>() is { } parts)
        {
            parts.SetWeaponData(category, index);
            StandardFit.Apply(category, index, parts.weaponCustomization);
            parts.ActivateCustomData();
        }
    }

    protected override void OnDestroy()
    {
        if (shown != null) Objects.Destroy(shown);
        if (backdropRifle != null && EngineObject.IsAlive(backdropRifle)) backdropRifle.Enabled = true;
    }
}
