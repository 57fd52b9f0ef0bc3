/*
 * Drives the sniper scope, the bullet camera, the impact puff and the last bullet through a real
 * engine host, one frame at a time. The constructor only registers a "Scope" scene; Boot loads it,
 * and the scene's factory then fills the overlay, slider, scope and camera fields, so a test must
 * call Boot before it reads them. Tests act by setting input on the fake aim or the host and
 * stepping, then check what the scope wrote back to the fake, the overlay and the slider.
 * ScopeHandler keeps its raised flag in static state, which outlives a single scene.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;

namespace Longshot.Game.Tests.Mission;

public class ScopeAndBulletCameraTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);
    private readonly FakeAim aim = new();
    private ScopeHandler scope = null!;
    private SceneObject overlay = null!;
    private Slider slider = null!;

    public ScopeAndBulletCameraTests()
    {
        // The ShootBullet components in these tests are given no bullet template of their own, so
        // the shared one is registered before a scene can load.
        MissionResources.Register(GamePlayScene.BulletTemplate());
        host.World.Scenes.Register("Scope", () =>
        {
            overlay = new SceneObject("scopeImage");
            overlay.SetActive(false);
            // The slider starts at its maximum of 100, the value the tests expect again whenever
            // the scope is lowered.
            slider = new SceneObject("zoomSlider").AddComponent<Slider>(s => { s.MinValue = 4f; s.MaxValue = 100f; s.Value = 100f; });
            aim.Camera = new SceneObject("Weapon Camera").AddComponent<Camera>();
            scope = new SceneObject("Weapon").AddComponent<ScopeHandler>(s =>
            {
                s.scopeImage = overlay;
                s.zoomSlider = slider;
                // One fake serves as both aim and weapon, so a zoom the scope writes to the weapon
                // can be read from the same object that feeds it input.
                s.aimingComponent = aim;
                s.weaponComponent = aim;
            });
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// showScope can only be set after the host has booted, because the scope does not exist until
    /// the scene's factory has run. The step afterwards lets the scene run a frame with that value
    /// before the test acts.
    /// </summary>
    private void Boot(bool showScope = true)
    {
        host.Boot("Scope");
        scope.showScope = showScope;
        host.Step();
    }

    /// <summary>
    /// A tap: pressed for exactly one frame, then a frame with it released. ZoomHeld stays false
    /// throughout, so tests that expect the scope to stay up after this rely on the default scope
    /// mode being toggle.
    /// </summary>
    private void PressZoom()
    {
        aim.ZoomPressed = true;
        host.Step();
        aim.ZoomPressed = false;
        host.Step();
    }

    /// <summary>
    /// True only for the full scope view: flag set, overlay shown and weapon camera off. Sights
    /// raised on a gun without a scope do not count, since they leave the overlay hidden and the
    /// camera on.
    /// </summary>
    private bool Raised => ScopeHandler.toggleZoom && overlay.ActiveSelf && !aim.Camera!.Enabled;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HeldScopeStaysUpOnlyWhileZoomIsHeldAndToggledScopeStaysUpAfterRelease(bool hold)
    {
        // The mode is stored before Boot so that the scope finds it from its first frame.
        host.Settings.SetInt(AccessibilitySettings.ScopeModeKey, hold ? (int)PressMode.Hold : (int)PressMode.Toggle);
        Boot();
        aim.ZoomPressed = aim.ZoomHeld = true;
        host.Step();
        aim.ZoomPressed = false;
        // Ten frames with the button held but not newly pressed show that holding alone neither
        // lowers nor re-toggles the scope.
        host.Step(10);
        Assert.True(Raised);
        aim.ZoomHeld = false;
        host.Step();
        Assert.Equal(!hold, Raised);
        // After release, hold mode is back at the slider's 100, while toggle mode keeps the
        // weapon's own 20.
        Assert.Equal(hold ? 100f : 20f, aim.ZoomFieldOfView);
    }

    [Fact]
    public void ZoomRaisesTheScopeAtTheWeaponsMagnificationTheWheelZoomsAndZoomLowersAndResets()
    {
        Boot();
        PressZoom();
        Assert.True(Raised);
        Assert.Equal(20f, aim.ZoomFieldOfView);
        aim.Scroll = 2f;
        host.Step();
        // Scroll is cleared by hand because the fake keeps its value; left at 2, it would zoom
        // again on the next frame. Two units take the view from 20 to 12, or 4 degrees a unit.
        aim.Scroll = 0f;
        host.Step();
        Assert.Equal(12f, aim.ZoomFieldOfView);
        Assert.True(aim.RaisedByScope);
        PressZoom();
        Assert.False(ScopeHandler.toggleZoom || overlay.ActiveSelf);
        Assert.True(aim.Camera!.Enabled);
        Assert.Equal(100f, slider.Value);
        Assert.Equal(100f, aim.ZoomFieldOfView);
    }

    [Fact]
    public void OnAGunWithoutAScopeZoomRaisesItsSightsAtItsOwnZoomWithNoOverlay()
    {
        Boot(showScope: false);
        // 45 matches neither the scope's 20 nor the slider's 100, so finding it unchanged shows
        // that the scope wrote no zoom of its own.
        aim.ZoomFieldOfView = 45f;
        PressZoom();
        Assert.True(ScopeHandler.toggleZoom && aim.RaisedByScope);
        Assert.False(overlay.ActiveSelf);
        Assert.True(aim.Camera!.Enabled);
        Assert.Equal(45f, aim.ZoomFieldOfView);
        PressZoom();
        Assert.False(ScopeHandler.toggleZoom || aim.RaisedByScope);
    }

    [Fact]
    public void ZoomDuringAReloadHasNoLastingEffect()
    {
        Boot();
        aim.IsReloading = true;
        PressZoom();
        Assert.False(ScopeHandler.toggleZoom || overlay.ActiveSelf);
        aim.IsReloading = false;
        // A single press must raise the scope now. Had the press during the reload been remembered
        // or toggled the flag, this one would lower it instead.
        PressZoom();
        Assert.True(Raised);
        // The other order: a reload that begins with the scope up must lower it within one frame
        // and reset the slider.
        aim.IsReloading = true;
        host.Step();
        Assert.False(ScopeHandler.toggleZoom || overlay.ActiveSelf);
        Assert.Equal(100f, slider.Value);
    }

    [Fact]
    public void EveryMissionStartsWithTheScopeLoweredSoTheFirstPressRaisesIt()
    {
        // Stands for flags left over from an earlier mission. If start-up did not clear them, the
        // first press would lower a scope that was never seen raised.
        ScopeHandler.toggleZoom = true;
        ScopeHandler.temp = true;
        Boot();
        Assert.False(ScopeHandler.toggleZoom);
        PressZoom();
        Assert.True(Raised);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATwentyFiveUnitShotFreezesTheWorldForFourAndAHalfRealSecondsAndRestoresTheScope(bool raised)
    {
        Boot();
        if (raised) PressZoom();
        var bullets = new SceneObject("Bullet Camera Rig");
        var cam = bullets.AddComponent<Camera>(c => c.Enabled = false);
        var shoot = bullets.AddComponent<ShootBullet>(s => s.BulletCam = cam);
        host.Step();
        int ended = 0;
        shoot.FlightEnded += () => ended++;
        var start = new Vector3(0, 2, 0);
        var target = start + new Vector3(0, 0, -25f);
        float frozenAt = GameTime.Time;
        // Game time stands still during the flight, so durations are measured on the unscaled
        // clock.
        double fired = host.World.Clock.UnscaledTimeExact, flightStarted = 0, lastRide = 0;
        shoot.FireBullet(start, target, Transform.LookRotation(target - start, Vector3.UnitY));
        // Checked without a step in between: the freeze and the hidden overlay must take effect
        // inside FireBullet itself.
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.False(overlay.ActiveSelf);
        Assert.False(aim.Camera!.Enabled, "the held weapon is not drawn over the round");
        // 25 units in 2.5 seconds is 10 units a second. With the 2 second wind-up before it, that
        // makes the 4.5 seconds expected below.
        Assert.Equal(2.5f, shoot.StartToTargetTime, 4);
        var bullet = shoot.Bullet!;
        Assert.NotNull(bullet.Transform.Find("Model"));
        var parts = bullet.GetComponent<BulletScript>()!;
        // The bullet's references must point at this instance's own children, so each is compared
        // with what a search below the bullet finds.
        Assert.Same(bullet.Transform.Find("Model"), parts.bulletModel);
        Assert.Same(bullet.GetComponentInChildren<Camera>(includeInactive: true), parts.bulletFollowCam);
        host.StepSeconds(1f);
        Assert.Equal(BulletCameraState.WindUp, shoot.State);
        Assert.Equal(frozenAt, GameTime.Time, 4);
        var camAt = cam.Transform.Position;
        while (GameTime.TimeScale == 0f)
        {
            host.Step();
            // Zero means not yet recorded, so only the first frame of flight is kept.
            if (shoot.State == BulletCameraState.Flight && flightStarted == 0) flightStarted = host.World.Clock.UnscaledTimeExact;
            // Overwritten on each flight frame in which the camera moved, so it ends as the time
            // of the last movement. The camera is expected to come to rest about 0.2 seconds
            // before the 2.5 second flight is over.
            if (shoot.State == BulletCameraState.Flight && Vector3.Distance(camAt, cam.Transform.Position) > 1e-5f) lastRide = host.World.Clock.UnscaledTimeExact;
            camAt = cam.Transform.Position;
            Assert.Equal(frozenAt, GameTime.Time, 4);
        }
        double frozenFor = host.World.Clock.UnscaledTimeExact - fired;
        // The ranges are a little wider than the nominal times because a change is only noticed at
        // the end of a whole frame.
        Assert.InRange(flightStarted - fired, 2.0, 2.04);
        Assert.InRange(lastRide - flightStarted, 2.26, 2.3);
        Assert.InRange(frozenFor, 4.5, 4.55);
        Assert.Equal(BulletCameraState.Finished, shoot.State);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(1, ended);
        Assert.Contains(host.Log.Entries, e => e.Text == "finaly bullet destroyed");
        host.Step();
        Assert.True(bullet.IsDestroyed);
        // The scope must return to its state before the shot, raised or lowered.
        Assert.Equal(raised, ScopeHandler.toggleZoom && overlay.ActiveSelf);
        if (!raised) Assert.True(aim.Camera!.Enabled && slider.Value == 100f);
        host.StepSeconds(0.6f);
        Assert.False(cam.Enabled);
    }

    [Theory]
    [InlineData("fire")]
    [InlineData("enter")]
    [InlineData("pad A")]
    public void AfterHalfASecondFireEnterOrASkipsTheFlightAndLandsTheKillAtOnce(string how)
    {
        Boot();
        var rig = new SceneObject("Bullet Camera Rig");
        var cam = rig.AddComponent<Camera>(c => c.Enabled = false);
        var shoot = rig.AddComponent<ShootBullet>(s => s.BulletCam = cam);
        host.Step();
        int ended = 0;
        shoot.FlightEnded += () => ended++;
        var start = new Vector3(0, 2, 0);
        var target = start + new Vector3(0, 0, -150f); // a 17 s flight
        // Each change of input gets its own frame, so a press and its release are seen separately.
        void Press(bool down)
        {
            if (how == "fire") host.Input.SetPointer(Longshot.Engine.Input.PointerButton.Left, down);
            else if (how == "enter") host.Input.SetKey(Longshot.Engine.Input.Key.Enter, down);
            else host.Input.SetGamepad(Longshot.Engine.Input.GamepadButton.A, down);
            host.Step();
        }
        shoot.FireBullet(start, target, Transform.LookRotation(target - start, Vector3.UnitY));
        host.StepSeconds(0.3f);
        Press(true); // too soon: the press that fired the shot must not skip its own flight
        Press(false);
        Assert.Equal(0, ended);
        Assert.Equal(0f, GameTime.TimeScale);

        // Adds to the earlier 0.3 seconds and the two frames of the first press, which brings the
        // total past the half second.
        host.StepSeconds(0.3f);
        Press(true);
        Press(false);
        // Exactly one, so neither the skip nor the release after it may end the flight twice.
        Assert.Equal(1, ended);
        Assert.Equal(BulletCameraState.Finished, shoot.State);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void TheRoundLandsWithAPuffThatSettlesAndGoes()
    {
        Boot();
        var rig = new SceneObject("Bullet Camera Rig");
        var shoot = rig.AddComponent<ShootBullet>(s => s.impactPuff = new ObjectTemplate("Impact Puff", () =>
        {
            var o = new SceneObject("Impact Puff");
            o.AddComponent<ImpactPuff>();
            return o;
        }));
        host.Step();
        var start = new Vector3(0, 2, 0);
        var target = start + new Vector3(0, 0, -5f);
        shoot.FireBullet(start, target, Transform.LookRotation(target - start, Vector3.UnitY));
        while (GameTime.TimeScale == 0f) host.Step();
        var puff = Objects.FindFirst<ImpactPuff>()!;
        Assert.Equal(target, puff.Transform.Position);
        // The extra 0.1 seconds leaves room for frame rounding and for the destruction to take
        // effect.
        host.StepSeconds(ImpactPuff.Seconds + 0.1f);
        Assert.True(puff.IsDestroyed);
    }

    [Fact]
    public void TheFinalBulletWithoutSpreadFliesAlongTheViewPlusTheOffset()
    {
        Boot();
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        // Turning the camera off the axes makes the test tell world axes from camera axes: the
        // expected offset is added along world X and Y.
        camera.Transform.Rotation = Transform.Euler(0, 40, 0);
        var last = new SceneObject("Last").AddComponent<LastBullet>(b =>
        {
            b.Bullets = new ObjectTemplate("round", () => new SceneObject("round"));
            b.NormalCamera = camera;
            b.Offset = new Vector2(10, -20);
        });
        last.FinalBullet();
        // Offsets count in thousandths, so (10, -20) becomes (0.01, -0.02) added to the unit view
        // direction before normalizing.
        var expected = Vector3.Normalize(camera.Transform.Forward + new Vector3(0.01f, -0.02f, 0f));
        Assert.True(Vector3.Distance(expected, last.LastFired!.Transform.Forward) < 1e-4f);
    }

    private sealed class FakeAim : IScopeAim, IZoomWeapon
    {
        public Camera? Camera;
        public bool IsReloading { get; set; }
        public Camera? WeaponCamera => Camera;
        /// <summary>
        /// Constantly true, which leaves IsReloading as the only thing in the fake that can hold
        /// the scope back.
        /// </summary>
        public bool CanAct => true;
        public bool ZoomPressed { get; set; }
        public bool ZoomHeld { get; set; }
        public float Scroll { get; set; }
        /// <summary>
        /// Changes only through SetRaised, so a true value proves that the scope called it.
        /// </summary>
        public bool RaisedByScope { get; private set; }
        public float ZoomFieldOfView { get; set; } = 20f;
        public float ScopeFieldOfView => 20f;
        public void SetRaised(bool raised) => RaisedByScope = raised;
    }
}
