using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Guns;
using Longshot.Game.Content.Levels;
using Longshot.Game.Mission;
using Longshot.Kit.Player;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// The player: the kit's rig with the sidearm in slot 0 and the catalogue's first rifle in slot 1, every other
/// catalogue weapon built beside them for the hand-over, which swaps the equipped one into slot 1. Each catalogue
/// gun is held as its model built from parts, showing the parts fitted in the store.
/// </summary>
public static class PlayerBuilder
{
    public static (SceneObject Body, Aiming Aiming, FirstPersonController Controller) Build(GameContent content)
    {
        var catalogue = content.Weapons.weaponsData;
        var setups = new List<WeaponSetup> { MissionArsenal.Sidearm() };
        for (int i = 0; i < catalogue.Length; i++)
            for (int j = 0; j < catalogue[i].weaponsList.Length; j++)
                setups.Add(MissionArsenal.For(catalogue[i].weaponsList[j], i, j));
        var controller = PlayerRig.Build("Player", new Vector3(0, LevelGenerator.NestHeight, 0), 0f, setups, startingWeapon: 1);
        var body = controller.GameObject;
        var list = body.GetComponent<PlayerWeapons>()!;
        var objects = new SceneObject?[catalogue.Length][];
        var guns = new FittedParts.Gun?[catalogue.Length][];
        int next = 1;
        for (int i = 0; i < catalogue.Length; i++)
        {
            objects[i] = new SceneObject?[catalogue[i].weaponsList.Length];
            guns[i] = new FittedParts.Gun?[objects[i].Length];
            for (int j = 0; j < objects[i].Length; j++)
            {
                var obj = objects[i][j] = list.Weapons[next++];
                guns[i][j] = Hold(obj, catalogue[i].weaponsList[j].name, i, j);
            }
        }
        // Slot 0 the sidearm, slot 1 the catalogue's first weapon; the hand-over replaces slot 1 with the equipped one.
        list.Weapons.RemoveRange(2, list.Weapons.Count - 2);
        foreach (var row in objects)
            foreach (var obj in row)
                if (obj != null && !list.Weapons.Contains(obj)) obj.GetComponent<Weapon>()!.Carried = false;
        body.AddComponent<Unlok_Wepons>(u =>
        {
            u.weaponsData = Mirror(catalogue);
            u.weaponObjects = objects;
        });
        body.AddComponent<FittedParts>(f =>
        {
            f.weaponsData = Mirror(catalogue);
            f.guns = guns;
        });
        body.SetActive(false);
        return (body, controller.Head!.GameObject.GetComponent<Aiming>()!, controller);
    }

    /// <summary>The catalogue gun built from its parts as the model in the player's hands, on the weapon camera's layer.</summary>
    private static FittedParts.Gun Hold(SceneObject weaponObject, string name, int category, int index)
    {
        var gun = HoldGun(weaponObject, name, category, index);
        return new FittedParts.Gun(weaponObject.GetComponent<Weapon>()!, gun.Options, gun.Finish);
    }

    /// <summary>
    /// A gun built from the store's parts (body <paramref name="index"/> of <paramref name="category"/>) as the model of
    /// <paramref name="weaponObject"/> in the player's hands, at the size it is held, on the weapon camera's layer.
    /// </summary>
    public static BuiltGun HoldGun(SceneObject weaponObject, string name, int category, int index)
    {
        var gun = GunModels.Build(name, category, index, weaponObject.Layer, withCustomization: false);
        gun.Root.Name = "Model";
        gun.Root.Transform.SetParent(weaponObject.Transform, false);
        gun.Root.Transform.LocalScale = new System.Numerics.Vector3(MissionArsenal.HeldScale(category));
        foreach (var renderer in gun.Root.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(includeInactive: true)) renderer.CastShadows = false;
        weaponObject.GetComponent<Weapon>()!.Model = gun.Root;
        return gun;
    }

    /// <summary>Fresh records in the catalogue's shape, for the hand-over to read the weapons document into.</summary>
    private static WeaponsData[] Mirror(WeaponsData[] catalogue) => catalogue.Select(c => new WeaponsData
    {
        name = c.name,
        Id = c.Id,
        weaponsList = c.weaponsList.Select(w => new WeaponsList { name = w.name, Id = w.Id }).ToArray(),
    }).ToArray();
}
