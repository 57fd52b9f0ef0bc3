using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Game.Arsenal;

/// <summary>A category button of the weapon store: the category's name and picture.</summary>
public sealed class mu_WeaponCatButton : Behaviour
{
    public Label? txtweaponCatName;
    public Image? imgGun;

    /// <summary>Shows how many of the category's weapons the player owns; empty when the template has no such label.</summary>
    public Label? txtOwned;

    public void UpdateData(string weaponCatName)
    {
        if (txtweaponCatName != null) txtweaponCatName.Text = weaponCatName;
    }
}
