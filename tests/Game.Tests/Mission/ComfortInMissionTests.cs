/*
 * Runs the mission scene with accessibility options already in the store and checks their effect
 * on captions, the bullet camera, popups, colours, the reticle and the layout. The tests build
 * their scene through one helper, start the mission and step the host until the effect can be
 * read. To reach a moment quickly they set the manager's remaining time or kill count, or report
 * kills to it directly, instead of playing the whole mission.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Frontend;
using Longshot.Game.Tests.Support;
using Longshot.Kit;
using Longshot.Kit.Hud;
using Longshot.Kit.Minimap;
using Longshot.Kit.Visual;

namespace Longshot.Game.Tests.Mission;

/// <summary>The comfort options in the mission scene: captions of the clock and the truck, the bullet camera's length, calm popups, the palette, the reticle and the layout at the largest UI scale.</summary>
public class ComfortInMissionTests
{
    /// <summary>
    /// The options are written before the scene is built, so the game starts up with them and not
    /// with a change made halfway. The caller owns the scene and disposes it.
    /// </summary>
    private static MissionScene Scene(params (string Key, int Value)[] options)
    {
        var store = new KeptStore();
        foreach (var (key, value) in options) store.SetInt(key, value);
        return new MissionScene(store);
    }

    /// <summary>
    /// Copies the strip's present captions into a list, so an assertion looks at one moment.
    /// </summary>
    private static List<(string Text, ViewSide? Side)> Captions() => Objects.FindFirst<CaptionStrip>()!.Shown.ToList();

    [Fact]
    public void TheClocksLastTenSecondsAndTheTruckLeavingAreCaptionedTheTruckTowardIt()
    {
        using var scene = Scene((AccessibilitySettings.CaptionsKey, 1));
        scene.Open(0, 0, 3);
        scene.Start();
        // Stepping 0.7 s from 10.5 s leaves about 9.8 s, so the clock passes the ten-second mark
        // during the step.
        scene.Manager.m_leftTime = 10.5f;
        scene.Host.StepSeconds(0.7f);
        // The side is null because the clock has no place in the world to point at.
        Assert.Contains(("10 seconds left", null), Captions());

        // The remaining 0.2 s run out within the 0.5 s step, and the countdown's end is what sends
        // the truck off.
        scene.Manager.m_leftTime = 0.2f;
        scene.Host.StepSeconds(0.5f);
        var truck = Objects.FindFirst<TruckDeparture>()!;
        var player = FirstPersonKit.Current.Player!.Transform;
        // The expected side is worked out from where the player and the truck stand now, so the
        // test does not depend on the level's layout.
        var side = ViewSides.Of(player.Position, player.Forward, truck.Transform.Position);
        Assert.Contains(Captions(), c => c.Text == CaptionStrip.Caption(CueKind.TruckLeaving, side) && c.Side == side);
    }

    [Theory]
    [InlineData(BulletCameraLength.Full)]
    [InlineData(BulletCameraLength.Short)]
    [InlineData(BulletCameraLength.Skip)]
    public void TheBulletCameraFliesWhollyItsLastHalfSecondOrNotAtAllAndTheKillCountsEachTime(BulletCameraLength length)
    {
        using var scene = Scene((AccessibilitySettings.BulletCameraKey, (int)length));
        scene.Start();
        var shooter = new ScriptedShooter();
        scene.Host.BeforeEachFrame(w => shooter.Act(w));
        // One short of the target, so the shooter's next kill is the winning one.
        scene.Manager.enemyDeadCount = scene.Manager.Target - 1;
        var camera = ShootBullet.ins!;
        // The kill counts at once; the flight, when there is one, follows a moment later.
        bool skip = length == BulletCameraLength.Skip;
        // With the flight skipped, IsFired would never become true, so that case waits for the
        // kill count instead.
        scene.StepUntil(() => skip ? scene.Manager.enemyDeadCount == scene.Manager.Target : camera.IsFired, 60f, "the kill shot");
        double from = scene.Host.World.Clock.UnscaledTimeExact;
        if (length == BulletCameraLength.Skip)
        {
            Assert.False(camera.IsFired);
            Assert.Equal(1f, GameTime.TimeScale);
        }
        else
        {
            scene.StepUntil(() => camera.State == BulletCameraState.Finished, 30f, "the flight ends");
            // Measured on the unscaled clock, so a changed time scale during the flight does not
            // distort its length.
            double flew = scene.Host.World.Clock.UnscaledTimeExact - from;
            // The short flight has a lower bound too, which tells it from a skipped one; the full
            // flight must outlast its wind-up.
            if (length == BulletCameraLength.Short) Assert.InRange(flew, 0.3, ShootBullet.ShortSeconds + 0.1);
            else Assert.True(flew > ShootBullet.WindUpSeconds, $"flew {flew:0.00} s");
        }
        // Equality also shows that the end of the flight does not count the same kill a second
        // time.
        Assert.Equal(scene.Manager.Target, scene.Manager.enemyDeadCount);
        scene.StepUntil(() => Objects.FindFirst<MissionSuccess>() != null, 10f, "the success popup");
        var result = scene.Manager.Win!.Result!;
        Assert.True(result.Earned.HasFlag(Longshot.Game.Progress.Star.Win) && result.Shots >= 1 && result.Seconds > 0f, $"{result}"); // the win and its bests are kept
    }

    [Theory]
    [InlineData(false, MissionSuccess.SlowMotion)]
    [InlineData(true, 0f)]
    public void CalmEffectsHoldTheWorldStillBehindTheSuccessPopupInsteadOfSlowMotion(bool calm, float expected)
    {
        using var scene = Scene((AccessibilitySettings.CalmEffectsKey, calm ? 1 : 0));
        scene.Start();
        for (int i = 0; i < scene.Manager.Target; i++) scene.Manager.OnDieEnemy();
        scene.StepUntil(() => Objects.FindFirst<MissionSuccess>() != null, 10f, "the success popup");
        // Two more seconds show that the time scale lasts behind the popup and is not just its
        // value on the first frame.
        scene.Host.StepSeconds(2f);
        Assert.Equal(expected, GameTime.TimeScale);
    }

    [Fact]
    public void TheGreenWeakPaletteColoursTheHealthBarAndTheMinimapShowsAHostageAsARing()
    {
        using var scene = Scene((AccessibilitySettings.ColourVisionKey, (int)ColourVision.GreenWeak));
        scene.Open(0, 1, 3);
        scene.Start();
        scene.Host.Step(2);
        var health = Objects.FindAll<Image>().Single(i => i.Name == "Health Fill");
        Assert.Equal(SignalPalette.GreenWeak.HealthGood, health.Color);
        var map = Objects.FindFirst<MinimapController>()!;
        // Markers are picked by the palette's civilian colour and then judged by their sprite, so
        // a hostage can be told by shape as well as by colour.
        var hostageDots = map.GameObject.GetComponentsInChildren<Image>().Where(i => i.Name == "Marker" && i.Enabled && i.Color == SignalPalette.GreenWeak.Civilian).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(hostageDots);
        Assert.All(hostageDots, d => Assert.Same(KitSprites.Ring, d.Sprite));
    }

    [Theory]
    [InlineData(ReticleColour.Black, false)]
    [InlineData(ReticleColour.Cyan, true)]
    public void TheScopesReticleLightsInTheChosenColourByDay(ReticleColour colour, bool lit)
    {
        using var scene = Scene((AccessibilitySettings.ReticleColourKey, (int)colour));
        scene.Start();
        // Z is pressed and let go, not held: two frames down, two frames up, and the scope must
        // still be up afterwards.
        scene.Host.Input.SetKey(Engine.Input.Key.Z, true);
        scene.Host.Step(2);
        scene.Host.Input.SetKey(Engine.Input.Key.Z, false);
        scene.Host.Step(2);
        var reticle = Objects.FindFirst<ReticleIllumination>()!;
        Assert.True(reticle.IsActiveAndEnabled, "the scope is up");
        Assert.Equal(lit, reticle.Lit);
        // Only a lit reticle has an ink to compare: black by day stays unlit and skips this, cyan
        // must show its own ink.
        if (lit) Assert.Equal(ReticleColours.Of(colour).Ink, reticle.Shown);
    }

    public static readonly TheoryData<int, int> Sizes = new() { { 1280, 720 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void AtTheLargestUiScaleTheBriefingHudScopeAndPopupsFitTheWindow(int width, int height)
    {
        // Captions are switched on along with the largest scale because they take up further room
        // in the HUD.
        using var scene = Scene((AccessibilitySettings.UiScaleKey, AccessibilitySettings.MaxUiScale), (AccessibilitySettings.CaptionsKey, 1));
        var world = scene.Host.World;
        world.ScreenSize = new Vector2(width, height);
        AccessibilitySettings.ApplyUiScale(world); // as the game's set-up does
        scene.Host.Step(2);
        var problems = new List<string>();
        // Problems are gathered under the name of their state and asserted once at the end, so one
        // run reports the faults of all the states.
        void Check(string state) => problems.AddRange(LayoutTests.Problems(world).Select(p => $"{state}: {p}"));
        Check("briefing");

        scene.Open(0, 0, 3); // a countdown and a truck
        scene.Start();
        var kit = FirstPersonKit.Current;
        var player = kit.Player!.Transform.Position;
        // Four cues lie 20 or 30 units from the player along both horizontal axes, so there is one
        // on each side whichever way the player faces; the countdown cue has no position.
        foreach (var (kind, at) in new (CueKind, Vector3?)[] { (CueKind.EnemyAlerted, player + new Vector3(-20, 0, 0)), (CueKind.EnemyFiring, player + new Vector3(20, 0, 0)),
                     (CueKind.ShotHeard, player + new Vector3(0, 0, 30)), (CueKind.HostageHit, player + new Vector3(0, 0, -30)), (CueKind.CountdownEnding, null) })
            kit.RaiseCue(kind, at);
        scene.Host.Step(2);
        Check("hud with captions on every side");
        var hud = Objects.FindFirst<Kit.Hud.Hud>()!.GetComponent<Canvas>()!;
        Assert.Equal(2f, hud.ContentScale); // the HUD really is drawn at twice its size

        world.Input.SetKey(Engine.Input.Key.Z, true);
        scene.Host.Step(2);
        world.Input.SetKey(Engine.Input.Key.Z, false);
        scene.Host.Step(2);
        Check("scoped");

        scene.Manager.BtnPause();
        scene.Host.Step(3);
        Check("pause");
        // The pause popup is removed and two frames pass before the kills, so the success layout
        // is checked without it.
        Objects.FindFirst<PauseManager>()!.Dispose();
        scene.Host.Step(2);
        for (int i = 0; i < scene.Manager.Target; i++) scene.Manager.OnDieEnemy();
        scene.StepUntil(() => Objects.FindFirst<MissionSuccess>() != null, 10f, "the success popup");
        scene.Host.Step(2);
        Check("success");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
