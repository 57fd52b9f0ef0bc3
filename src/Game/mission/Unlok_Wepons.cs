using Longshot.Engine.Core;
using Longshot.Game.Arsenal;
using Longshot.Game.Content;
using Longshot.Game.State;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>
/// The mission's weapon hand-over: as the player becomes active it reads the weapons document and puts the weapon
/// equipped in the store into the kit's slot 1 (the slot the kit starts with); every other catalogue weapon's
/// object is switched off and not carried; an equipped gun that is not a sniper rifle brings the best rifle owned
/// along. Without a document the kit keeps the weapons the scene was built with.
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
    private SceneObject? freeSidearm;

    protected override void OnEnable()
    {
        SavedWeaponDataJson = GlobalValue.SaveWeaponsData;
        if (SavedWeaponDataJson == "") return;
        playerWeapons ??= GetComponent<PlayerWeapons>();
        if (playerWeapons is { Weapons.Count: > 0 }) freeSidearm ??= playerWeapons.Weapons[0];
        WeaponsAsset.ParseAllWeapons(SavedWeaponDataJson, weaponsData, new WeaponSelection(currentCatId, currentListId), OnWeaponRead);
        KeepARifle();
    }

    /// <summary>
    /// A mission is played at range, so an equipped gun that is not a sniper rifle never goes out alone: an
    /// equipped pistol takes the free sidearm's slot 0 and the best sniper rifle owned is held in slot 1; an
    /// equipped assault rifle is held in slot 1 with that rifle beside it in slot 2.
    /// </summary>
    private void KeepARifle()
    {
        if (playerWeapons == null || playerWeapons.Weapons.Count < 2 || currentCatId == MissionArsenal.SniperCategory) return;
        if (Equipped() is not { } equipped || BestOwnedRifle() is not { } rifle) return;
        var list = playerWeapons.Weapons;
        list.RemoveRange(2, list.Count - 2);
        if (currentCatId == MissionArsenal.PistolCategory)
        {
            if (freeSidearm != null && freeSidearm != equipped && freeSidearm.GetComponent<Weapon>() is { } free) free.Carried = false;
            list[0] = equipped;
            list[1] = rifle;
        }
        else list.Add(rifle);
        rifle.SetActive(true);
        if (rifle.GetComponent<Weapon>() is { } weapon) weapon.Carried = true;
        playerWeapons.StartingWeaponIndex = 1;
    }

    private SceneObject? Equipped() => ObjectAt(currentCatId, currentListId);

    /// <summary>The last (strongest) sniper rifle the player owns; the starter is always owned.</summary>
    private SceneObject? BestOwnedRifle()
    {
        if (weaponsData.Length <= MissionArsenal.SniperCategory) return null;
        var rifles = weaponsData[MissionArsenal.SniperCategory].weaponsList;
        for (int j = rifles.Length - 1; j >= 0; j--)
            if ((rifles[j].IsOwned || j == 0) && ObjectAt(MissionArsenal.SniperCategory, j) is { } obj) return obj;
        return null;
    }

    private SceneObject? ObjectAt(int category, int index) =>
        category >= 0 && category < weaponObjects.Length && index >= 0 && index < weaponObjects[category].Length ? weaponObjects[category][index] : null;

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
