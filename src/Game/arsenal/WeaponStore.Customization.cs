using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Arsenal;

public sealed partial class WeaponStore
{
    /// <summary>
    /// Opens (true) or closes (false) the customization window over the weapon list. While it is open the
    /// turntable stops with the weapon side-on, so the camera's viewpoints look at its muzzle, its sight or its
    /// whole side; closing it returns to the weapon list, where it was opened from.
    /// </summary>
    public void OpenCustomizationPanel(bool val)
    {
        if (mu_loadout == null) return;
        mu_loadout.winCustomization?.SetActive(val);
        mu_loadout.weaponControls?.SetActive(!val);
        mu_loadout.winWeaponsCategory?.SetActive(false);
        if (mu_loadout.weaponLocation is { } stand)
        {
            if (stand.GetComponent<Rotate_Guns>() is { } turntable) turntable.Enabled = !val;
            if (val) stand.Transform.LocalRotation = SideOn;
        }
        if (!val || StandModel?.GetComponent<mu_WeaponCustomization>() is not { } parts) return;
        parts.OnStart();
        parts.SetWeaponData(currentCatId, currentListId);
    }

    /// <summary>Customizing is offered for owned weapons that have parts.</summary>
    private void ShowCustomizeButton(bool owned) =>
        mu_loadout?.btnCustomization?.GameObject.SetActive(owned && StandModel?.GetComponent<mu_WeaponCustomization>() != null);
}
