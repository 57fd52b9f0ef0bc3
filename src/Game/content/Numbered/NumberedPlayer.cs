using Longshot.Engine.Core;
using Longshot.Game.Content.Levels;
using Longshot.Kit.Player;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// The player of a numbered level: the sidearm in slot 0, the gun taken from the gun selection in slot 1 (held
/// first), and the free scoped rifle beside it when that gun has no scope, so every level can be played at range.
/// </summary>
public static class NumberedPlayer
{
    public sealed record Parts(FirstPersonController Controller, Aiming Aiming, SceneObject[] Guns, SceneObject Sniper);

    public static Parts Build(int gunIndex)
    {
        var gun = NumberedGuns.At(gunIndex);
        var setups = new List<WeaponSetup> { MissionArsenal.Sidearm(), NumberedGuns.Setup(gun) };
        if (!gun.IsSniper) setups.Add(NumberedGuns.Setup(NumberedGuns.All[0]));
        var controller = PlayerRig.Build("Player", new System.Numerics.Vector3(0, LevelGenerator.NestHeight, 0), 0f, setups, startingWeapon: 1);
        var list = controller.GameObject.GetComponent<PlayerWeapons>()!;
        var guns = list.Weapons.ToArray();
        // Each gun is held as the model the gun selection showed, built from the store's parts, standard sight fitted.
        Hold(guns[1], gun);
        if (!gun.IsSniper) Hold(guns[2], NumberedGuns.All[0]);
        var sniper = gun.IsSniper ? guns[1] : guns[2];
        controller.GameObject.SetActive(false);
        return new Parts(controller, controller.Head!.GameObject.GetComponent<Aiming>()!, guns, sniper);
    }

    private static void Hold(SceneObject weaponObject, NumberedGun gun)
    {
        var (category, index) = ArsenalGunModels.Body(gun);
        var built = Scenes.Mission.PlayerBuilder.HoldGun(weaponObject, gun.Name, category, index);
        built.Sights.FirstOrDefault()?.SetActive(true);
    }
}
