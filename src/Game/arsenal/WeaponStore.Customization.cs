namespace Longshot.Game.Arsenal;

public sealed partial class WeaponStore
{
    /// <summary>Opens (true) or closes (false) the customization window over the store; the category window is hidden while it is open.</summary>
    public void OpenCustomizationPanel(bool val)
    {
        if (mu_loadout == null) return;
        mu_loadout.winCustomization?.SetActive(val);
        mu_loadout.winWeaponsCategory?.SetActive(!val);
    }
}
