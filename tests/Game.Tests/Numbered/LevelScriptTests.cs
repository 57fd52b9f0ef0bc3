/*
 * Runs single numbered levels in their real scenes and checks what their scripts do to the player,
 * the objective, the light and the outcome. Each test builds a LevelScene, which passes the
 * briefing unless told otherwise, then sets off a trigger by moving the player, reporting kills,
 * dealing damage or pressing a key. Delays are tested from both sides, by stepping to just before
 * the moment and then just past it. The scene is disposed at the end of each test, so nothing
 * carries over to the next.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.Settings;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Numbered;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.State;
using Longshot.Kit.Ai;
using Longshot.Kit.Damage;
using Longshot.Kit.Minimap;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Tests.Numbered;

/// <summary>The numbered levels' set-up scripts and level triggers in their real scenes.</summary>
public class LevelScriptTests
{
    /// <summary>
    /// A count of 0 rounds marks a level without the restriction, where every weapon must be
    /// carried.
    /// </summary>
    [Theory]
    [InlineData(3, 6)]
    [InlineData(6, 8)]
    [InlineData(1, 0)]
    [InlineData(12, 0)]
    public void SniperOnlyLevelsArmTheRifleAloneWithTheirRounds(int level, int rounds)
    {
        using var scene = new LevelScene(level);
        scene.Flow.Host.Step(2);
        var weapons = scene.Player.GetComponent<PlayerWeapons>()!;
        var carried = weapons.Weapons.Select(w => w.GetComponent<Weapon>()!).Where(w => w.Carried).ToList();
        if (rounds == 0)
        {
            Assert.Equal(weapons.Weapons.Count, carried.Count);
            return;
        }
        var rifle = Assert.Single(carried);
        Assert.True(rifle.HasScope);
        Assert.Same(rifle, weapons.Current);
        // The level's whole supply is in the rifle and the reserve is empty, so level 3 gives six
        // shots and no reload.
        Assert.Equal((rounds, 0), (rifle.LoadedRounds, rifle.ReserveRounds));
    }

    [Fact]
    public void TheLevelPlaysARecordOfItsOwnNumberNotTheCampaignsMission()
    {
        // The briefing is left standing here, as the record and the objective text must be in
        // place before the player presses start.
        using var scene = new LevelScene(5, start: false);
        var plan = NumberedLevels.For(5);
        var record = scene.Manager.ActiveMission!;
        Assert.NotSame(EventHandlerMaps.Instance.ActiveMission, record);
        Assert.Equal((plan.Kills, plan.Reward, plan.Objective), (record.target, record.rewardCash, record.missionObjective));
        Assert.Equal(plan.Objective, scene.Manager.missionTxt!.Text);
        Assert.Null(scene.Manager.missionContent);
        Assert.False(record.showTime);
    }

    [Theory]
    [InlineData(0, "SUPPLY")]
    [InlineData(2, "FORTIFIED")]
    [InlineData(7, "SUPPLY")]
    public void OnlyTheChosenModesItemsAreOut(int chosen, string shown)
    {
        // The mode is written to the store before the scene is built, since LevelScene runs the
        // prepare step ahead of the flow. Modes 0 and 7 both expect the supply group, so the
        // number is not simply a place in the list of groups.
        using var scene = new LevelScene(1, prepare: s => s.SetInt(SettingsKeys.ChNo, chosen));
        var groups = scene.Find<SetModeItems>().modes;
        Assert.Equal(new[] { "Mode " + shown }, groups.Where(g => g.ActiveSelf).Select(g => g.Name));
    }

    [Fact]
    public void TheNightLevelDimsTheLightUnderANightSkyWithNoAmbient()
    {
        using var scene = new LevelScene(3);
        // Two steps give the set-up scripts time to run before the light and sky are read.
        scene.Flow.Host.Step(2);
        var ai = scene.Find<MissionAI>();
        Assert.Equal(MissionAI.Mission.Mission3, ai.mission);
        Assert.Equal(MissionAI.NightIntensity, ai.dirLight!.Intensity);
        Assert.Same(ai.nightMode, RenderSettings.Look.Sky);
        Assert.Equal(Color.Black, RenderSettings.Look.AmbientColor);
        Assert.Contains("******* Level NO : 3", scene.Flow.Host.Log.Lines);
    }

    [Fact]
    public void TheKillThatReachesALevelsTargetEndsItThreeSecondsLater()
    {
        using var scene = new LevelScene(1);
        var complete = scene.Find<LevelComplete>();
        int target = complete.TargetOf(1);
        Assert.Equal(target, scene.Manager.Target);
        // One kill short of the target, four seconds go by, longer than the delay after the last
        // kill, which proves that no countdown has begun early.
        for (int i = 0; i < target - 1; i++) scene.Manager.OnDieEnemy();
        scene.Seconds(4f);
        Assert.False(scene.Manager.isFinished);
        scene.Manager.OnDieEnemy();
        Assert.Equal(target, complete.enemyDeadCount);
        // The two waits add up to 3.1 seconds and so close in on the three-second delay from both
        // sides.
        scene.Seconds(2.9f);
        Assert.False(scene.Manager.isFinished);
        scene.Seconds(0.2f);
        Assert.True(scene.Manager.isFinished);
        Assert.Equal(FailReason.Unknown, scene.Manager.failReason);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReachingThePointPlaysFadesShowsAndWinsSevenSecondsLaterUnlessThePlayerDiesFirst(bool diesOnTheWay)
    {
        using var scene = new LevelScene(4);
        var trigger = scene.Find<LevelCompleteTrigger>();
        // PutPlayer also steps the host twice, so the sound, the fade and the explosion scene have
        // already started when the next lines look for them.
        scene.PutPlayer(NumberedLayouts.ExtractionPoint);
        Assert.True(trigger.Arrived);
        Assert.Contains(trigger.exp!, trigger.GetComponent<Engine.Audio.AudioSource>()!.PlayingOneShots);
        Assert.Equal(GameManager.FadeState, scene.Manager.pnWait!.GetComponent<Animator>()!.CurrentState);
        Assert.True(trigger.expScene!.ActiveSelf);
        // Death ends the level well before the seven seconds are up. The win that was already
        // under way must not replace the reason, which is why it is read again after 7.2 seconds.
        if (diesOnTheWay) scene.Player.Health!.TakeDamage(1000f, Vector3.Zero);
        scene.Seconds(6.8f);
        Assert.Equal(diesOnTheWay, scene.Manager.isFinished);
        scene.Seconds(0.4f);
        Assert.True(scene.Manager.isFinished);
        Assert.Equal(diesOnTheWay ? FailReason.Killed : FailReason.Unknown, scene.Manager.failReason);
    }

    /// <summary>
    /// The bar is filled to hit points over 101, so 1.0 gives about 0.0099 and fails, while 1.1
    /// gives about 0.0109 and stays just above one percent.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.1f, false)]
    public void AHealthBarAtOnePercentOrLessFailsTheLevelSixSecondsLater(float hitPoints, bool fails)
    {
        using var scene = new LevelScene(1);
        scene.Player.Health!.HitPoints = hitPoints;
        scene.Flow.Host.Step();
        var bar = scene.Find<Player_Health>();
        Assert.Equal(hitPoints / 101f, bar.health!.FillAmount, 3);
        // The failure comes in two stages: the level is finished somewhere between 2.9 and 5.8
        // seconds, but the labels with the reason appear only between 5.8 and 6.1.
        scene.Seconds(2.9f);
        Assert.False(scene.Manager.isFinished);
        scene.Seconds(2.9f);
        Assert.Equal(fails, scene.Manager.isFinished);
        Assert.Null(Objects.FindFirst<FailReasonLabels>());
        scene.Seconds(0.3f);
        Assert.Equal(fails, Objects.FindFirst<FailReasonLabels>() != null);
        if (fails) Assert.Equal(FailReason.HealthEmpty, scene.Manager.failReason);
    }

    /// <summary>
    /// The fire alone must never kill: after eight seconds in it the player is still alive with
    /// exactly one point left.
    /// </summary>
    [Fact]
    public void FireBurnsThePlayerDownToOnePointAndNoFurther()
    {
        using var scene = new LevelScene(8);
        var fire = scene.Named("Fire");
        scene.PutPlayer(fire.Transform.Position);
        scene.Seconds(8f);
        Assert.Equal(1f, scene.Player.Health!.HitPoints, 3);
        Assert.False(scene.Player.IsDead);
    }

    [Fact]
    public void TheBombObjectiveOpensAtTheFourthKillAndThePlantShowsTheSafePoint()
    {
        using var scene = new LevelScene(7);
        var bomb = scene.Find<Place_Bomb>();
        var place = bomb.bombPlacerObjects[0];
        Assert.False(place.ActiveSelf);
        // The tally is set by hand and the script told of a death, so the threshold is tested
        // without killing anyone: three kills leave the place hidden, the fourth opens it together
        // with the panel.
        scene.Manager.enemyDeadCount = 3;
        bomb.OnDieLastEnemy();
        Assert.False(place.ActiveSelf);
        Assert.False(bomb.missionPanel!.ActiveSelf);
        scene.Manager.enemyDeadCount = 4;
        bomb.OnDieLastEnemy();
        Assert.True(place.ActiveSelf);
        Assert.True(bomb.missionPanel.ActiveSelf);
        var plant = place.GetComponent<Trigger_BommPlace>()!;
        // Standing on the place is enough to plant the bomb; no key is pressed.
        scene.PutPlayer(NumberedLayouts.BombPlace);
        Assert.False(place.ActiveSelf);
        Assert.False(place.GetComponent<MinimapMarker>()!.ShowMarker);
        Assert.True(plant.safePoint!.ActiveSelf);
    }

    [Fact]
    public void TheWalkingGuardTaggedFleshWakesTheCampAndTheObjectiveFollowsFiveSecondsLater()
    {
        using var scene = new LevelScene(10);
        var swap = scene.Find<triggerEnemy>();
        Assert.True(swap.scene1!.ActiveSelf);
        Assert.False(swap.scene2!.ActiveSelf);
        // The guard walks there by himself, so the time varies; the wait ends as soon as the
        // second scene is switched on and is capped at 30.
        scene.Flow.StepUntil(() => swap.scene2.ActiveSelf, 30f, "the guard reaches the camp");
        Assert.False(swap.scene1.ActiveSelf);
        Assert.False(swap.missionPanel!.ActiveSelf);
        scene.Seconds(5.1f);
        Assert.True(swap.missionPanel.ActiveSelf);
    }

    [Fact]
    public void TheCommandersFallShowsTheRewardBannerForThreeSeconds()
    {
        using var scene = new LevelScene(12);
        var reward = scene.Find<Give_Reward_Ak47>();
        Assert.False(reward.ak47_Unlock_Txt!.ActiveSelf);
        // The damage goes to the health on the same object as the reward script, and one step
        // later the banner must be up.
        reward.GetComponent<CharacterHealth>()!.ApplyDamage(1000f);
        scene.Flow.Host.Step();
        Assert.True(reward.isReward);
        Assert.True(reward.ak47_Unlock_Txt.ActiveSelf);
        scene.Seconds(3.1f);
        Assert.False(reward.ak47_Unlock_Txt.ActiveSelf);
    }

    [Fact]
    public void AtLevelNinesStartTheTrucksSideIsInSightOverTheParapetAndAboveTheHeldGun()
    {
        using var scene = new LevelScene(9);
        scene.Flow.Host.Step(2);
        var truck = scene.Named("Truck");
        var eye = scene.Player.EyePosition;
        // Not just its roof: the truck's side, halfway up, is in sight over the parapet.
        var side = truck.Transform.Position + new System.Numerics.Vector3(0, 1.3f, 0);
        // The vector runs from the eye to the point on the truck's side, 1.3 above its origin. The
        // ray is one unit longer than that, so it doesn't stop short of the surface.
        var toRoof = side - eye;
        Assert.True(Longshot.Engine.Physics.Physics.Raycast(eye, System.Numerics.Vector3.Normalize(toRoof), out var hit, toRoof.Length() + 1f));
        // The collider may sit on the truck itself or on a direct child; anything else, such as
        // the parapet, is blocking the view.
        Assert.True(hit.Collider.GameObject == truck || hit.Collider.Transform.Parent == truck.Transform, $"the view meets {hit.Collider.GameObject.Name} first");
        // The held gun is drawn low on the right: the roof shows above the screen's lower third.
        var camera = scene.Player.GetComponentInChildren<Longshot.Engine.Rendering.Camera>()!;
        // The drop over the level distance gives the angle below the horizon, positive when the
        // truck is lower than the eye. The lower third of the screen begins a sixth of its height
        // below the centre, so a field of view of 60 degrees would allow 10.
        float below = MathF.Atan2(-toRoof.Y, MathF.Sqrt(toRoof.X * toRoof.X + toRoof.Z * toRoof.Z)) * 180f / MathF.PI;
        Assert.True(below < camera.FieldOfView / 6f, $"the truck is {below:0.0} degrees below the view's centre");
    }

    /// <summary>
    /// The steps build on one another: a click away from the truck does nothing, the key takes the
    /// wheel, the truck is driven off, the key gives the player back, and a click beside the
    /// parking place takes the wheel again.
    /// </summary>
    [Fact]
    public void TheTruckSwitchReactsOnlyByTheTruckWhileTheKeyWorksAnywhereAndDrivingPutsTheAimAway()
    {
        using var scene = new LevelScene(9);
        var change = ChangeController.instance!;
        var button = change.changeControllBtn!;
        var truck = change.truck!;
        // The aim on screen: the kit's crosshair and the rifle's range readout
        var aim = new[] { scene.Named("Crosshair"), scene.Named("Readout") };
        Assert.All(aim, o => Assert.True(o.ActiveInHierarchy));
        Assert.False(button.Interactable);
        UiTestInputClick(scene, button);
        Assert.True(change.isFpsControll);

        scene.Flow.Host.Input.PressKey(ChangeController.SwitchKey);
        scene.Flow.Host.Step(2);
        Assert.False(change.isFpsControll);
        // The body has to stop being kinematic for physics to move the truck, and must become so
        // again when the player gets out.
        Assert.False(truck.GetComponent<Body>()!.IsKinematic);
        Assert.Same(truck.Transform, change.mc!.Target);
        Assert.All(change.rccControls, o => Assert.True(o.ActiveSelf));
        Assert.False(change.fpsPlayer!.ActiveSelf);
        Assert.All(aim, o => Assert.False(o.ActiveInHierarchy));
        scene.Flow.Host.Input.SetKey(Key.W, true);
        scene.Seconds(2f);
        scene.Flow.Host.Input.SetKey(Key.W, false);
        // Forward is towards negative Z here, so driving lowers the coordinate.
        Assert.True(truck.Transform.Position.Z < NumberedLayouts.TruckParked.Z - 5f);

        scene.Flow.Host.Input.PressKey(ChangeController.SwitchKey);
        scene.Flow.Host.Step(2);
        Assert.True(change.isFpsControll);
        Assert.True(truck.GetComponent<Body>()!.IsKinematic);
        Assert.Same(change.fpsPlayer.Transform, change.mc.Target);
        // The player comes back at the set position, too far away for the button, which is why it
        // is dead again on the next line.
        Assert.Equal(change.fpsPos!.Position.X, change.fpsPlayer.Transform.Position.X, 2);
        Assert.False(button.Interactable);
        Assert.All(aim, o => Assert.True(o.ActiveInHierarchy));

        scene.PutPlayer(NumberedLayouts.TruckParked + new Vector3(-3.5f, 0, 0));
        Assert.True(button.Interactable);
        UiTestInputClick(scene, button);
        Assert.False(change.isFpsControll);
    }

    /// <summary>
    /// The two steps after the click let the switch take effect before the caller checks it.
    /// </summary>
    private static void UiTestInputClick(LevelScene scene, Button button)
    {
        Engine.Ui.UiTestInput.Click(scene.Flow.Host, button);
        scene.Flow.Host.Step(2);
    }
}
