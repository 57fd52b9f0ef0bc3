using Longshot.Engine.Core;
using Longshot.Game.Mission;
using Longshot.Kit;
using Longshot.Kit.Damage;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Tests.Mission;

/// <summary>The real mission scene with the kit: hand-over, and the three ways a shipped level ends an attempt in failure.</summary>
public class MissionSceneTests : IDisposable
{
    private readonly MissionScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void BriefingShowsTheObjectiveAndStartPlacesThePlayerInTheMissionsLevel()
    {
        var manager = scene.Manager;
        Assert.True(manager.msnPanel!.ActiveSelf);
        Assert.False(manager.winMain!.ActiveSelf);
        Assert.True(FirstPersonKit.Current.Suspended);
        Assert.Equal(Longshot.Game.Controls.BoundKeys.Fill(scene.Maps.ActiveMission!.missionObjective), manager.missionTxt!.Text);
        scene.Start();
        scene.Host.Step(3);
        var level = LevelManager.Instance.levels[manager.levelIndex];
        Assert.True(level.levelObj!.ActiveSelf);
        Assert.False(manager.msnPanel.ActiveSelf);
        Assert.True(manager.winMain.ActiveSelf);
        Assert.False(FirstPersonKit.Current.Suspended);
        var player = FirstPersonKit.Current.Player!;
        Assert.True(System.Numerics.Vector3.Distance(level.startPos!.Position, player.Transform.Position) < 0.5f);
    }

    [Fact]
    public void TheWeaponEquippedInTheStoreIsInTheKitsSlotOneAndTheOtherCatalogueWeaponsAreAbsent()
    {
        var catalogue = scene.Maps.weaponsAsset!;
        foreach (var c in catalogue.weaponsData)
        {
            c.selected = false;
            foreach (var w in c.weaponsList) w.selected = false;
        }
        catalogue.weaponsData[1].selected = true;
        var equipped = catalogue.weaponsData[1].weaponsList[2];
        equipped.buy = equipped.selected = true;
        catalogue.SaveGame();
        scene.Open(0, 0, 0);
        scene.Start();
        scene.Host.Step(2);
        var weapons = FirstPersonKit.Current.Player!.GetComponent<PlayerWeapons>()!;
        Assert.Equal(equipped.name, weapons.Weapons[1].Name);
        Assert.Equal(1, weapons.CurrentIndex);
        Assert.Equal(equipped.name, weapons.Current!.DisplayName);
        var handOver = weapons.GetComponent<Unlok_Wepons>()!;
        Assert.Equal((1, 2), (handOver.currentCatId, handOver.currentListId));
        var others = handOver.weaponObjects.SelectMany(r => r).Where(o => o != weapons.Weapons[1]).ToList();
        Assert.All(others, o => Assert.False(o!.ActiveSelf || o.GetComponent<Weapon>()!.Carried));
    }

    [Fact]
    public void WhenTheTimeRunsOutTheTruckDrivesAwayAndTheFailureSaysTheTimeRanOut()
    {
        scene.Open(0, 0, 3);
        scene.Start();
        var truck = Objects.FindFirst<TruckDeparture>()!;
        var parked = truck.Transform.Position;
        scene.Manager.m_leftTime = 0.5f;
        scene.Host.StepSeconds(3.7f);
        Assert.Equal(FailReason.TimeUp, scene.Manager.failReason);
        Assert.True(truck.Leaving);
        Assert.True(System.Numerics.Vector3.Distance(parked, truck.Transform.Position) > 15f);
        Assert.Equal("TIME RAN OUT", Objects.FindFirst<MissionFail>()!.txtReason!.Text);
    }

    [Fact]
    public void ShootingTheHostageFailsTheMission()
    {
        scene.Open(0, 1, 3);
        scene.Start();
        var hostage = Objects.FindAll<CharacterHealth>().Single(h => h.IsCivilian);
        hostage.ApplyDamage(30f);
        scene.Host.StepSeconds(3.2f);
        Assert.Equal(FailReason.HostageHit, scene.Manager.failReason);
        Assert.Equal("YOU HIT A HOSTAGE", Objects.FindFirst<MissionFail>()!.txtReason!.Text);
    }

    [Fact]
    public void AShotThatGivesThePlayerAwayGetsThePlayerShotAndTheFailureSaysSo()
    {
        scene.Open(2, 2, 5);
        scene.Start();
        var kit = FirstPersonKit.Current;
        kit.MakeNoise(kit.Player!.Transform.Position, 200f);
        scene.StepUntil(() => scene.Manager.isFinished, 180f, "the enemies shoot the player down");
        Assert.Equal(FailReason.Killed, scene.Manager.failReason);
        scene.Host.StepSeconds(3.2f);
        Assert.Equal("YOU WERE KILLED", Objects.FindFirst<MissionFail>()!.txtReason!.Text);
    }
}
