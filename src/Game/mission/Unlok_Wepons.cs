using Longshot.Engine.Core;
using Longshot.Game.Arsenal;
using Longshot.Game.State;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>
/// The mission's weapon hand-over: as the player becomes active it reads the weapons document and puts the weapon
/// equipped in the store into the kit's slot 1 (the slot the kit starts with); every other catalogue weapon's
/// object is switched off and not carried. Without a document the kit keeps the weapons the scene was built with.
/// </summary>
public sealed class Unlok_Wepons : Behaviour
{
    /// <summary>The catalogue's shape (same categories and weapons in the same order) for the flags. Scene data.</summary>
    public WeaponsData[] weaponsData = Array.Empty<WeaponsData>();

    /// <summary>The player's weapon objects in the scene, by category and weapon index. Scene data.</summary>
    public SceneObject?[][] weaponObjects = Array.Empty<SceneObject?[]>();

    public int currentCatId;
    public int currentListId;
    public string SavedWeaponDataJson = "";

    private PlayerWeapons? playerWeapons;

    protected override void OnEnable()
    {
        SavedWeaponDataJson = GlobalValue.SaveWeaponsData;
        if (SavedWeaponDataJson == "") return;
        playerWeapons ??= GetComponent<PlayerWeapons>();
        WeaponsAsset.ParseAllWeapons(SavedWeaponDataJson, weaponsData, new WeaponSelection(currentCatId, currentListId), OnWeaponRead);
    }

    private void OnWeaponRead(int category, int index, WeaponsList record)
    {
        var obj = category < weaponObjects.Length && index < weaponObjects[category].Length ? weaponObjects[category][index] : null;
        if (obj == null) return;
        var weapon = obj.GetComponent<Weapon>();
        if (record.selected)
        {
            // The equipped weapon's own category, not the one held from an earlier read.
            currentCatId = category;
            currentListId = index;
            obj.SetActive(true);
            if (playerWeapons != null && playerWeapons.Weapons.Count > 1)
            {
                playerWeapons.StartingWeaponIndex = 1;
                playerWeapons.Weapons[1] = obj;
            }
            if (weapon != null) weapon.Carried = true;
        }
        else
        {
            obj.SetActive(false);
            if (weapon != null) weapon.Carried = false;
        }
    }
}
