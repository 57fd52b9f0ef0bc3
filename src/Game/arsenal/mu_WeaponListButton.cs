using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Game.Arsenal;

/// <summary>A weapon button of the store's list: the name, a lock while not owned, a mark when equipped, and a highlight the store switches.</summary>
public sealed class mu_WeaponListButton : Behaviour
{
    public Label? txtWeaponName;
    public Image? imgGun;
    public SceneObject? imgLock;
    public SceneObject? imgSelected;
    public SceneObject? imgBorder;

    /// <summary>Name, lock (shown exactly when neither unlocked nor bought) and equipped mark; the highlight is left alone.</summary>
    public void UpdateData(string weaponName, bool unlock, bool selected, bool buy)
    {
        if (txtWeaponName != null) txtWeaponName.Text = weaponName;
        imgLock?.SetActive(!unlock && !buy);
        imgSelected?.SetActive(selected);
    }
}
