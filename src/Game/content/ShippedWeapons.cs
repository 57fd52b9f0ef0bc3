using Longshot.Game.Arsenal;
using Longshot.Game.Content.Guns;
using Longshot.Game.Content.Procedural.Textures;

namespace Longshot.Game.Content;

/// <summary>
/// The weapon catalogue that ships with the game. Weapon 0 of category 0 is the free starter rifle; within each
/// category the weapons get stronger and dearer down the list, and every pistol outguns the free sidearm it replaces. The numbers are the ones that play in a mission
/// (<see cref="MissionArsenal"/>): damage per hit against 100 hit points, seconds between shots, reload seconds, reach in metres, accuracy out of 100. Each weapon carries the model the store shows,
/// built from its parts with its customization (<see cref="GunModels"/>); each category's card shows a silhouette of its kind (<see cref="WeaponPictures"/>).
/// </summary>
public static class ShippedWeapons
{
    public static WeaponsAsset Create() => new()
    {
        weaponsData = new[]
        {
            Category(0, "Sniper Rifles",
                Weapon("Ranger M1", damage: 110, fireRate: 0.8f, reload: 3.0f, range: 400, accuracy: 80, weight: 4.5f, clip: 5, gold: 0, cash: 0),
                Weapon("Falcon SR-7", damage: 130, fireRate: 0.75f, reload: 2.8f, range: 550, accuracy: 85, weight: 5.2f, clip: 7, gold: 40, cash: 2500),
                Weapon("Nightjar .338", damage: 155, fireRate: 0.7f, reload: 2.7f, range: 800, accuracy: 90, weight: 6.8f, clip: 6, gold: 90, cash: 6000),
                Weapon("Titan .50 AMR", damage: 190, fireRate: 0.65f, reload: 2.6f, range: 1200, accuracy: 94, weight: 12.5f, clip: 6, gold: 180, cash: 12000)),
            Category(1, "Assault Rifles",
                Weapon("Scout Carbine", damage: 28, fireRate: 0.10f, reload: 2.2f, range: 180, accuracy: 62, weight: 3.1f, clip: 30, gold: 25, cash: 1500),
                Weapon("Vanguard AR", damage: 34, fireRate: 0.09f, reload: 2.4f, range: 220, accuracy: 68, weight: 3.6f, clip: 30, gold: 60, cash: 4000),
                Weapon("Tempest DMR", damage: 46, fireRate: 0.25f, reload: 2.6f, range: 320, accuracy: 78, weight: 4.2f, clip: 20, gold: 120, cash: 8000)),
            Category(2, "Pistols",
                Weapon("Warden 9", damage: 50, fireRate: 0.28f, reload: 1.4f, range: 60, accuracy: 70, weight: 0.9f, clip: 15, gold: 10, cash: 600),
                Weapon("Bulldog .45", damage: 65, fireRate: 0.35f, reload: 1.6f, range: 70, accuracy: 74, weight: 1.1f, clip: 10, gold: 30, cash: 1800),
                Weapon("Magnum Six", damage: 90, fireRate: 0.50f, reload: 1.9f, range: 80, accuracy: 78, weight: 1.4f, clip: 6, gold: 70, cash: 4500)),
        },
    };

    private static WeaponsData Category(int id, string name, params WeaponsList[] weapons)
    {
        for (int j = 0; j < weapons.Length; j++)
        {
            weapons[j].Id = j;
            weapons[j].weaponModel = GunModels.StandTemplate(weapons[j].name, id, j);
        }
        return new WeaponsData { Id = id, name = name, weaponsList = weapons, weaponCatBtnSprite = WeaponPictures.ForCategory(id) };
    }

    private static WeaponsList Weapon(string name, float damage, float fireRate, float reload, float range,
        float accuracy, float weight, float clip, int gold, int cash) => new()
        {
            name = name,
            Damage = damage,
            FireRate = fireRate,
            ReloadTime = reload,
            Range = range,
            Accuracy = accuracy,
            Weight = weight,
            clipSize = clip,
            Price = gold,
            CashPrice = cash,
        };
}
