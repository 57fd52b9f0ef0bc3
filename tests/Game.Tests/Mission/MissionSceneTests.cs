/*
 * Plays the real mission scene frame by frame in a headless host, from the briefing through START
 * to a win or a failure, and checks what the manager, the weapons kit, the scope and the popups
 * show on the way. The MissionScene helper boots the scene and leaves it at the briefing; a test
 * then opens another mission if it needs one, calls Start, and steps frames or feeds input.
 * Managers and cameras are reached through static instances, which loading a scene can replace, so
 * tests read them again after a load. Results that take time are awaited with StepUntil, which
 * fails with its message when the limit passes.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Ui;
using Longshot.Game.Mission;
using Longshot.Kit;
using Longshot.Kit.Damage;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Tests.Mission;

/// <summary>The real mission scene with the kit: hand-over, and the three ways a shipped level ends an attempt in failure.</summary>
public class MissionSceneTests : IDisposable
{
    /// <summary>
    /// Built anew for each test by xUnit, with an empty store unless the test writes to it, and
    /// already stepped to the briefing.
    /// </summary>
    private readonly MissionScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void BriefingShowsTheObjectiveAndStartPlacesThePlayerInTheMissionsLevel()
    {
        var manager = scene.Manager;
        Assert.True(manager.msnPanel!.ActiveSelf);
        Assert.False(manager.winMain!.ActiveSelf);
        // The kit stays suspended while the briefing is up; START is what lets it go.
        Assert.True(FirstPersonKit.Current.Suspended);
        // The objective passes through the same Fill as the shown text, so the comparison holds
        // when it names bound keys.
        Assert.Equal(Longshot.Game.Controls.BoundKeys.Fill(scene.Maps.ActiveMission!.missionObjective), manager.missionTxt!.Text);
        scene.Start();
        scene.Host.Step(3);
        var level = LevelManager.Instance.levels[manager.levelIndex];
        Assert.True(level.levelObj!.ActiveSelf);
        Assert.False(manager.msnPanel.ActiveSelf);
        Assert.True(manager.winMain.ActiveSelf);
        Assert.False(FirstPersonKit.Current.Suspended);
        var player = FirstPersonKit.Current.Player!;
        // Half a metre of slack, as three more frames have run since START and the player need not
        // be exactly on the start point.
        Assert.True(System.Numerics.Vector3.Distance(level.startPos!.Position, player.Transform.Position) < 0.5f);
    }

    /// <summary>
    /// Levels are built on demand: the array has a slot for each, but levelObj stays null until its
    /// level is wanted.
    /// </summary>
    [Fact]
    public void AMissionBuildsOnlyTheLevelItPlaysAndAnotherIsBuiltWhenAskedFor()
    {
        scene.Open(0, 1, 2);
        var levels = LevelManager.Instance.levels;
        // Collects the indexes of the slots that hold a built level; only the played one, 2, may
        // be there.
        Assert.Equal([2], Enumerable.Range(0, levels.Length).Where(k => levels[k].levelObj != null));
        Assert.Single(Objects.FindAll<LevelManager>()[0].GameObject.Transform.Children);
        scene.Start();
        Assert.True(levels[2].levelObj!.ActiveSelf);
        var player = FirstPersonKit.Current.Player!;
        Assert.True(System.Numerics.Vector3.Distance(levels[2].startPos!.Position, player.Transform.Position) < 0.5f);

        // Asking for a level builds it but leaves it switched off, so it does not appear in the
        // one being played.
        var other = LevelManager.Instance.Level(4);
        Assert.False(other.levelObj!.ActiveSelf);
        Assert.Equal(scene.Maps.ActiveMissionGroup!.missions[4].missionHeader, other.name);
        Assert.NotNull(other.startPos);
    }

    /// <summary>
    /// The scissor is null while the whole view is drawn and holds a rectangle, in fractions of the
    /// screen, while the scope is up.
    /// </summary>
    [Fact]
    public void TheRaisedScopeLimitsTheWorldCameraToTheLensAndLoweringItGivesTheWholeViewBack()
    {
        scene.Start();
        var world = Objects.FindFirst<Aiming>()!.WorldCamera!;
        Assert.Null(world.Scissor);
        // Zoom is a toggle on the key press, so the key is held for two frames and released before
        // the state is read.
        scene.Host.Input.SetKey(Key.Z, true);
        scene.Host.Step(2);
        scene.Host.Input.SetKey(Key.Z, false);
        scene.Host.Step(2);
        Assert.True(ScopeHandler.toggleZoom);
        // X and Y are the corner, Z the width and W the height.
        var part = Assert.NotNull(world.Scissor);
        var screen = scene.Host.World.ScreenSize;
        // A square about the window's centre: the lens and nothing of the black around it.
        Assert.Equal(0.5f, part.X + part.Z / 2, 0.01f);
        Assert.Equal(0.5f, part.Y + part.W / 2, 0.01f);
        // Square in pixels, not in fractions: on a 1280 by 720 screen a width of 0.5 is 640 px and
        // needs a height of about 0.889.
        Assert.Equal(part.Z * screen.X, part.W * screen.Y, 1f);
        Assert.InRange(part.Z, 0.3f, 0.9f);

        scene.Host.Input.SetKey(Key.Z, true);
        scene.Host.Step(2);
        scene.Host.Input.SetKey(Key.Z, false);
        scene.Host.Step(2);
        Assert.False(ScopeHandler.toggleZoom);
        Assert.Null(world.Scissor);
    }

    /// <summary>
    /// Follows one win from the mission scene to the menu, where the objects that live across
    /// scenes must each exist once and the next mission must be the active one.
    /// </summary>
    [Fact]
    public void AWinInAMissionSceneStartedDirectlyThenHomeOffersTheNextMissionAsAfterTheMenusWay()
    {
        scene.Store.SetInt(Longshot.Game.State.Boot.PrivacyPolicyController.PolicyAgreedKey, 1);
        var missions = scene.Maps.ActiveMissionGroup!.missions;
        Assert.Same(missions[0], scene.Maps.ActiveMission);
        scene.Start();
        // Reports the deaths straight to the manager, as many as the mission's target, so no
        // shooting is needed to win.
        for (int i = 0; i < missions[0].target; i++) scene.Manager.OnDieEnemy();
        scene.StepUntil(() => Objects.FindFirst<MissionSuccess>() != null, 10f, "the success popup");
        scene.Host.Step();
        // Invokes the handler directly instead of clicking, so the short time a new popup ignores
        // presses does not matter.
        Objects.FindAll<Longshot.Engine.Ui.Button>().First(b => b.Name == "btnHome" && b.IsActiveAndEnabled).OnClick.Invoke();
        scene.StepUntil(() => Objects.FindFirst<Longshot.Game.Frontend.TopPanelController>() != null, 10f, "the menu's top panel");
        scene.Host.Step(2);

        // The mission scene made its own campaign handler, as it was started without the menu; the
        // menu must take that one over and not add a second.
        var maps = Assert.Single(Objects.FindAll<Longshot.Game.Campaign.EventHandlerMaps>());
        Assert.Same(Longshot.Engine.Core.SceneObject.Find(Longshot.Game.State.Initializer.MainParentName), maps.GameObject.Transform.Parent!.GameObject);
        Assert.True(maps.mapsData.maps[0].missionGroups[0].missions[0].Completed);
        Assert.Same(maps.mapsData.maps[0].missionGroups[0].missions[1], maps.ActiveMission);
        // Labels on their way out can still be found, so those pending destruction are left out
        // before Single is applied.
        Assert.Equal(maps.ActiveMission!.missionHeader, Objects.FindAll<Longshot.Engine.Ui.Label>().Single(l => l.Name == "txtMissionName" && !l.GameObject.IsPendingDestroy).Text);
        Assert.Single(Objects.FindAll<Longshot.Game.Audio.SoundManager>());
        Assert.Single(Objects.FindAll<Longshot.Engine.Audio.AudioSource>(), s => s.Name == Longshot.Game.Audio.SoundManager.MusicObjectName);
        Assert.Single(Objects.FindAll<Longshot.Game.State.CoinManager>());
    }

    [Fact]
    public void TheWeaponEquippedInTheStoreIsInTheKitsSlotOneWithTheBestRifleBesideItAndTheOtherCatalogueWeaponsAreAbsent()
    {
        var catalogue = scene.Maps.weaponsAsset!;
        // Clears each selection first, so that exactly one category and one weapon are chosen
        // afterwards.
        foreach (var c in catalogue.weaponsData)
        {
            c.selected = false;
            foreach (var w in c.weaponsList) w.selected = false;
        }
        catalogue.weaponsData[1].selected = true;
        var equipped = catalogue.weaponsData[1].weaponsList[2];
        equipped.buy = equipped.selected = true;
        // Saved before the scene is opened again, because the hand-over to the kit happens as the
        // new scene starts.
        catalogue.SaveGame();
        scene.Open(0, 0, 0);
        scene.Start();
        scene.Host.Step(2);
        var weapons = FirstPersonKit.Current.Player!.GetComponent<PlayerWeapons>()!;
        Assert.Equal(equipped.name, weapons.Weapons[1].Name);
        Assert.Equal(1, weapons.CurrentIndex);
        Assert.Equal(equipped.name, weapons.Current!.DisplayName);
        var handOver = weapons.GetComponent<Unlok_Wepons>()!;
        // The ids are the category and list indexes chosen above, 1 and 2.
        Assert.Equal((1, 2), (handOver.currentCatId, handOver.currentListId));
        // An assault rifle brings the best sniper rifle owned (here the starter) in slot 2; nothing else goes out.
        Assert.Equal("Ranger M1", weapons.Weapons[2].Name);
        var others = handOver.weaponObjects.SelectMany(r => r).Where(o => o != weapons.Weapons[1] && o != weapons.Weapons[2]).ToList();
        // A weapon left out must be neither visible nor carried; a hidden but carried one could
        // still be switched to.
        Assert.All(others, o => Assert.False(o!.ActiveSelf || o.GetComponent<Weapon>()!.Carried));
    }

    [Fact]
    public void WhenTheTimeRunsOutTheTruckDrivesAwayAndTheFailureSaysTheTimeRanOut()
    {
        // This mission has a truck that leaves when the clock runs out.
        scene.Open(0, 0, 3);
        scene.Start();
        var truck = Objects.FindFirst<TruckDeparture>()!;
        var parked = truck.Transform.Position;
        scene.Manager.m_leftTime = 0.5f;
        // Half a second uses up the clock, which leaves 3.2 s for the truck to get more than 15 m
        // away and for the failure popup to open.
        scene.Host.StepSeconds(3.7f);
        Assert.Equal(FailReason.TimeUp, scene.Manager.failReason);
        Assert.True(truck.Leaving);
        Assert.True(System.Numerics.Vector3.Distance(parked, truck.Transform.Position) > 15f);
        Assert.Equal("TIME RAN OUT", Objects.FindFirst<MissionFail>()!.txtReason!.Text);
    }

    [Fact]
    public void TheKillThatReachesTheTargetRidesTheBulletCameraFromTheMuzzleToWhereTheRoundStruck()
    {
        scene.Start();
        var shooter = new ScriptedShooter();
        scene.Host.BeforeEachFrame(w => shooter.Act(w));
        // One short of the target, so the shooter's next kill is the one that wins.
        scene.Manager.enemyDeadCount = scene.Manager.Target - 1;
        var kit = FirstPersonKit.Current;
        ShotHit? kill = null;
        // The handler runs on each death and keeps the latest shot. A death without a shot would
        // leave null, which the type check below rejects.
        kit.EnemyDied += (_, shot) => kill = shot;
        var camera = ShootBullet.ins!;
        scene.StepUntil(() => camera.IsFired, 60f, "the shooter kills an enemy and the bullet camera flies");
        var shot = Assert.IsType<ShotHit>(kill);
        // The flight lands where the player saw the round strike: on the blood the kit left on the body.
        var blood = Objects.FindAll<Engine.Rendering.MeshRenderer>().Where(r => r.GameObject.ActiveInHierarchy && r.Material == ShotEffects.BloodMaterial).ToList();
        // The camera's target must lie within 2 cm of a blood mark that is showing, not merely
        // near the body.
        Assert.Contains(blood, b => System.Numerics.Vector3.Distance(b.Transform.Position, camera.TargetPos) < 0.02f);
        // Read as soon as the camera fires, while the bullet has hardly left the muzzle.
        Assert.True(System.Numerics.Vector3.Distance(shot.Muzzle, camera.Bullet!.Transform.Position) < 1f);
        Assert.Equal(System.Numerics.Vector3.Distance(shot.Muzzle, shot.Point), camera.Distance, 3);
        // The kill counts at once (the HUD steps aside while the camera flies) and the win waits for the flight.
        Assert.Equal(scene.Manager.Target, scene.Manager.enemyDeadCount);
        Assert.True(scene.Manager.IsWinning);
        scene.StepUntil(() => camera.State == BulletCameraState.Finished, 30f, "the flight ends");
        // The end of the flight does not finish the mission in the same frame; the manager does so
        // shortly after, within the 4 s allowed below.
        Assert.False(scene.Manager.isFinished);
        scene.StepUntil(() => scene.Manager.isFinished, 4f, "the win follows the flight");
        Assert.Same(shot.Weapon, scene.Manager.Win!.KillShot!.Value.Weapon);
    }

    [Fact]
    public void ShootingTheHostageFailsTheMission()
    {
        scene.Open(0, 1, 3);
        scene.Start();
        // Single also checks that the level holds exactly one civilian.
        var hostage = Objects.FindAll<CharacterHealth>().Single(h => h.IsCivilian);
        hostage.ApplyDamage(30f);
        // The popup opens some time after the failure, so the test runs on before reading its
        // text.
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
        // No round is fired: a noise at the player's own position is enough to set the enemies on
        // him.
        kit.MakeNoise(kit.Player!.Transform.Position, 200f);
        scene.StepUntil(() => scene.Manager.isFinished, 180f, "the enemies shoot the player down");
        Assert.Equal(FailReason.Killed, scene.Manager.failReason);
        // The mission is finished before the popup is up, hence the extra time before its text is
        // read.
        scene.Host.StepSeconds(3.2f);
        Assert.Equal("YOU WERE KILLED", Objects.FindFirst<MissionFail>()!.txtReason!.Text);
    }

    /// <summary>
    /// Both keys lead from the rifle in slot 1 to the sidearm in slot 0; the scope has to drop
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(Longshot.Engine.Input.Key.Q)]
    [InlineData(Longshot.Engine.Input.Key.Digit1)]
    public void SwitchingWeaponLowersTheScopeAndZoomStillWorksAfterSwitchingBack(Longshot.Engine.Input.Key toSidearm)
    {
        scene.Start();
        scene.Host.Step(3);
        var weapons = FirstPersonKit.Current.Player!.GetComponent<PlayerWeapons>()!;
        var scope = ScopeHandler.ins!;
        // A full key press: two frames down and two up, so that the next tap counts as a new
        // press.
        void Tap(Longshot.Engine.Input.Key key)
        {
            scene.Host.Input.SetKey(key, true);
            scene.Host.Step(2);
            scene.Host.Input.SetKey(key, false);
            scene.Host.Step(2);
        }

        Tap(Longshot.Engine.Input.Key.Z);
        Assert.True(ScopeHandler.toggleZoom && scope.scopeImage!.ActiveSelf);
        Tap(toSidearm);
        Assert.Equal(0, weapons.CurrentIndex);
        Assert.False(ScopeHandler.toggleZoom || scope.scopeImage!.ActiveSelf, "the sidearm is drawn, not the rifle's lens");
        Assert.True(scope.WeapCameraObj!.Enabled);
        // The zoom returns to its unscoped field of view, so the sidearm is not drawn through a
        // magnified camera.
        Assert.Equal(ScopeHandler.ResetFieldOfView, scope.zoomSlider!.Value);

        // Digit keys are one above the slot index: 2 picks slot 1. The rifle comes back with the
        // scope down, and a new press of Z must raise it.
        Tap(Longshot.Engine.Input.Key.Digit2);
        Assert.Equal(1, weapons.CurrentIndex);
        Assert.False(ScopeHandler.toggleZoom);
        Tap(Longshot.Engine.Input.Key.Z);
        Assert.True(ScopeHandler.toggleZoom && scope.scopeImage!.ActiveSelf);
        Tap(Longshot.Engine.Input.Key.Z);
        Assert.False(ScopeHandler.toggleZoom || scope.scopeImage!.ActiveSelf);
    }

    /// <summary>
    /// Only one frame is stepped after the load: a second would run updates that could hide a wrong
    /// first picture.
    /// </summary>
    [Fact]
    public void TheFirstDrawnFrameOfANewMissionShowsTheBriefingAndNoHud()
    {
        Longshot.Engine.Scenes.SceneManager.LoadScene(Longshot.Game.Content.Scenes.GamePlayScene.Name); // what Next does
        scene.Host.Step(); // the new scene is built at the end of this frame and drawn before its first update
        var manager = scene.Manager;
        Assert.True(manager.msnPanel!.ActiveInHierarchy);
        Assert.False(manager.winMain!.ActiveInHierarchy, "the HUD (and its spotted banner) waits for START");
        Assert.False(manager.winControls!.ActiveInHierarchy);
    }

    [Fact]
    public void EveryMissionHasTheMinimapWithItsEnemiesAndTheOnScreenControls()
    {
        scene.Start();
        scene.Host.Step(3);
        var map = Objects.FindFirst<Longshot.Kit.Minimap.MinimapController>()!;
        Assert.True(map.IsActiveAndEnabled);
        Assert.Same(FirstPersonKit.Current.Player!.Transform, map.Target);
        // At least as many markers as the mission's target; the map may show others as well.
        Assert.True(map.DrawnMarkers >= scene.Maps.ActiveMission!.target, $"{map.DrawnMarkers} markers");
        foreach (string? button in new[] { "Fire", "Zoom", "Reload", "NextWeapon", "PreviousWeapon" })
            Assert.True(Objects.FindAll<Longshot.Kit.Touch.TouchButton>().Any(b => b.Button == button && b.IsActiveAndEnabled), button);
    }

    /// <summary>
    /// Night is expected to light the reticle and give the enemies' material a glow; by day the
    /// reticle is unlit and the emission is black.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)] // the harbour by day
    [InlineData(0, 2, true)]  // the container yard at night
    public void NightLevelsLightTheReticleAndTheirPeople(int map, int group, bool night)
    {
        scene.Open(map, group, 0);
        scene.Start();
        scene.Host.Step(2);
        scene.Host.Input.SetKey(Longshot.Engine.Input.Key.Z, true);
        scene.Host.Step(2);
        scene.Host.Input.SetKey(Longshot.Engine.Input.Key.Z, false);
        scene.Host.Step(2);
        Assert.Equal(night, Objects.FindFirst<ReticleIllumination>()!.Lit);
        var enemies = FirstPersonKit.Current.Enemies;
        Assert.NotEmpty(enemies);
        var glow = night ? Longshot.Game.Content.Levels.LevelBuilder.NightGlow : Longshot.Engine.Rendering.Color.Black;
        Assert.All(enemies, e => Assert.Equal(glow, e.GetComponentInChildren<Longshot.Engine.Rendering.MeshRenderer>()!.Material!.Emission));
    }

    [Fact]
    public void TheBriefingsTargetsAndTimeLineStandsClearOfStartAndItsFocusFrame()
    {
        var terms = Objects.FindAll<Longshot.Engine.Ui.Label>().Single(l => l.Name == "Terms").Rect.ComputeScreenRect();
        var start = MissionScene.ButtonNamed("btnStart").Rect.ComputeScreenRect();
        const float frame = 12f; // the focus frame drawn around the default button
        // Y grows downwards. The frame takes 12 px above the button and 12 px more must stay free,
        // so terms ending at 400 need START at 424 or lower.
        Assert.True(start.Y - frame - (terms.Y + terms.Height) >= 12f, $"terms end at {terms.Y + terms.Height}, START's frame starts at {start.Y - frame}");
    }

    /// <summary>
    /// The click is tried for one frame and for three, so neither a quick tap nor a longer press
    /// gets through to the rifle.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheClickThatSkipsTheBulletCameraFiresNoRound(int frames)
    {
        ScriptedShooter? shooter = null;
        // The callback reads the variable anew on each frame, so setting it starts the shooter and
        // setting it to null stops him.
        scene.Host.BeforeEachFrame(w => shooter?.Act(w));
        scene.Start();
        shooter = new ScriptedShooter();
        scene.StepUntil(() => ShootBullet.ins is { IsFired: true, State: BulletCameraState.WindUp }, 30f, "the kill shot's flight");
        // The shooter is stopped before the rounds are counted, so that only the click below could
        // add one.
        shooter = null;
        ScriptedShooter.LetGo(scene.Host.World);
        var weapon = FirstPersonKit.Current.Player!.GetComponent<PlayerWeapons>()!.Current!;
        int fired = weapon.ShotsFired;
        scene.Host.StepSeconds(0.6f);
        scene.Host.Input.SetPointer(Longshot.Engine.Input.PointerButton.Left, true);
        scene.Host.Step(frames);
        scene.Host.Input.SetPointer(Longshot.Engine.Input.PointerButton.Left, false);
        scene.Host.Step(3);
        // Shows that the click did skip the flight; otherwise an unchanged round count would prove
        // little.
        Assert.Equal(BulletCameraState.Finished, ShootBullet.ins!.State);
        Assert.Equal(fired, weapon.ShotsFired);
    }

    /// <summary>
    /// Once the kill shot's flight has landed the mission is won; the bullet camera's picture stays a moment and
    /// the success popup follows. A click then (a late skip, an impatient player) fires no round.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    public void AClickAfterTheKillShotLandsFiresNoRound(float after)
    {
        ScriptedShooter? shooter = null;
        scene.Host.BeforeEachFrame(w => shooter?.Act(w));
        scene.Start();
        shooter = new ScriptedShooter();
        scene.StepUntil(() => ShootBullet.ins is { IsFired: true, State: 1 }, 30f, "the kill shot's flight");
        shooter = null;
        ScriptedShooter.LetGo(scene.Host.World);
        var weapon = FirstPersonKit.Current.Player!.GetComponent<PlayerWeapons>()!.Current!;
        int fired = weapon.ShotsFired;
        // This time the flight is left to run to its end, and the click comes after it.
        scene.StepUntil(() => ShootBullet.ins!.State == 3, 60f, "the flight's end");
        // With 0 the click falls on the first frame after the landing; the other cases come later,
        // up to 0.8 s.
        if (after > 0f) scene.Host.StepSeconds(after);
        scene.Host.Input.SetPointer(Longshot.Engine.Input.PointerButton.Left, true);
        scene.Host.Step(3);
        scene.Host.Input.SetPointer(Longshot.Engine.Input.PointerButton.Left, false);
        scene.Host.Step(3);
        Assert.Equal(fired, weapon.ShotsFired);
    }
    /// <summary>
    /// The results open where the player may still be clicking, and the next briefing's START sits under NEXT: a
    /// click in their first moments, or a press held from before, does nothing; a deliberate click later does.
    /// </summary>
    [Theory]
    [InlineData(true, "btnNext", 1)]
    [InlineData(false, "btnRestart", 0)]
    public void TheResultPopupAndTheBriefingAfterItIgnoreClicksTheMomentTheyOpen(bool win, string main, int missionAfter)
    {
        // An interstitial was just shown, so none covers the popup: the clicks reach its buttons.
        Longshot.Game.Ads.Simulation.InterstitialPacing.Of(scene.Host.World).Shown();
        var missions = scene.Maps.ActiveMissionGroup!.missions;
        scene.Start();
        var input = scene.Host.Input;
        // The button goes down before the result exists and stays down while the popup opens.
        input.SetPointer(PointerButton.Left, true);
        scene.Host.Step();
        if (win) for (int i = 0; i < missions[0].target; i++) scene.Manager.OnDieEnemy();
        else scene.Manager.Fail(FailReason.TimeUp);
        scene.StepUntil(() => Objects.FindAll<Button>().Any(b => b.Name == main && b.IsActiveAndEnabled), 10f, "the result popup");
        var button = MissionScene.ButtonNamed(main);
        // Kept so that presses and releases can be sent to the same spot separately.
        var centre = button.Rect.ComputeScreenRect().Center;

        UiTestInput.Release(scene.Host, centre); // the press held from before the popup
        UiTestInput.Click(scene.Host, button); // a click the frame after it opened
        // Enter is tried as well, since the default button could be set off from the keyboard.
        input.SetKey(Key.Enter, true);
        scene.Host.Step();
        input.SetKey(Key.Enter, false);
        scene.Host.StepSeconds(0.3f);
        UiTestInput.Press(scene.Host, centre); // begun inside the first moments, let go after them
        // The release comes about 0.9 s after the popup opened, when clicks count, yet it must do
        // nothing: what matters is when the press began.
        scene.Host.StepSeconds(0.6f);
        UiTestInput.Release(scene.Host, centre);
        scene.Host.Step(2);
        // Had the button worked, the scene would be loading again and the button would be gone or
        // on its way out.
        Assert.False(button.IsDestroyed || button.GameObject.IsPendingDestroy);
        Assert.Same(missions[0], scene.Maps.ActiveMission);

        UiTestInput.Click(scene.Host, button);
        // The manager is looked up on each pass, so this waits for the new scene's one: briefing
        // up and not finished.
        scene.StepUntil(() => scene.Manager is { msnPanel.ActiveSelf: true, isFinished: false }, 10f, "the briefing");
        Assert.Same(missions[missionAfter], scene.Maps.ActiveMission);
        var start = MissionScene.ButtonNamed("btnStart");
        // The new briefing's START ignores an immediate click in the same way, so the panel stays
        // and the kit remains suspended.
        UiTestInput.Click(scene.Host, start);
        scene.Host.Step(2);
        Assert.True(scene.Manager.msnPanel!.ActiveSelf);
        Assert.True(FirstPersonKit.Current.Suspended);

        // After 0.6 s the same click on the same button starts the mission, so the earlier one
        // failed only for coming too soon.
        scene.Host.StepSeconds(0.6f);
        UiTestInput.Click(scene.Host, start);
        scene.Host.Step(3);
        Assert.False(scene.Manager.msnPanel!.ActiveSelf);
        Assert.False(FirstPersonKit.Current.Suspended);
    }
}
