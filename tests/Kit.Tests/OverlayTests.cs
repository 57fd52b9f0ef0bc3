/*
 * Exercises what lies over the 3D view: on-screen buttons, cursor capture, rangefinder, minimap
 * and HUD. Tests build the overlay or the enemies they need in KitScene's callback, script input
 * or aim, step frames, and read the overlay's state. The rangefinder tests have no player and pass
 * in the eye, the aim and, for the steadied readout, the clock. Elsewhere at least one frame must
 * run after a change before the overlay is read.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Rendering;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Kit.Ai;
using Longshot.Kit.Damage;
using Longshot.Kit.Hud;
using Longshot.Kit.Minimap;
using Longshot.Kit.Touch;
using HudView = Longshot.Kit.Hud.Hud;

namespace Longshot.Kit.Tests;

public class OverlayTests
{
    /// <summary>
    /// Looks a control up by its object name, so "Zoom" finds btnZoom. The controls must have been
    /// built in the scene first, or the lookup throws.
    /// </summary>
    private static Button Control(string button) => SceneObject.Find($"btn{button}")!.GetComponent<Button>()!;

    [Fact]
    public void TheOnScreenZoomButtonWorksWithTheMouseWhileTheCursorIsFree()
    {
        using var scene = new KitScene(_ =>
        {
            var canvas = new SceneObject("Controls").AddComponent<Canvas>();
            OnScreenControls.Build(canvas.Transform);
        });
        Assert.True(scene.Input.CursorCaptured);
        scene.Tap(Key.Escape);
        Assert.False(scene.Input.CursorCaptured);

        var centre = Control("Zoom").Rect.ComputeScreenRect().Center;
        UiTestInput.Press(scene.Host, centre);
        Assert.True(scene.Kit.Input.ZoomDown);
        Assert.True(scene.Input.GetButton("Zoom")); // the engine's own query sees the on-screen button too
        scene.Step();
        // ZoomDown lasts one frame although the button is still pressed, while the zoom it started
        // stays on.
        Assert.False(scene.Kit.Input.ZoomDown);
        Assert.True(scene.Aiming.Zoomed);
        UiTestInput.Release(scene.Host, centre);

        UiTestInput.Click(scene.Host, Control("Fire"));
        Assert.Equal(1, scene.Held.ShotsFired); // the on-screen fire button, not the mouse button under it
        Assert.False(scene.Input.CursorCaptured);
    }

    [Fact]
    public void TheCursorIsFreeWhileTheGameSuspendsPlayOrSlowsTime()
    {
        using var scene = new KitScene();
        Assert.True(scene.Input.CursorCaptured);
        // Suspended play and slowed time are tried one after the other, as either alone must free
        // the cursor. It returns by itself when they end, whereas after Escape it takes a click.
        scene.Kit.Suspended = true;
        scene.Step();
        Assert.False(scene.Input.CursorCaptured);
        scene.Click();
        Assert.Equal(0, scene.Held.ShotsFired);
        scene.Kit.Suspended = false;
        GameTime.TimeScale = 0.05f;
        scene.Step();
        Assert.False(scene.Input.CursorCaptured);
        GameTime.TimeScale = 1f;
        scene.Step();
        Assert.True(scene.Input.CursorCaptured);
        scene.Tap(Key.Escape);
        Assert.False(scene.Input.CursorCaptured);
        scene.Click(); // a click on the world takes the cursor back without firing
        Assert.True(scene.Input.CursorCaptured);
        Assert.Equal(0, scene.Held.ShotsFired);
        scene.Tap(Key.Escape);
        scene.HoldPointer(PointerButton.Left); // a click held over several frames is still only the click that took the mouse back
        scene.Step(4);
        scene.HoldPointer(PointerButton.Left, false);
        scene.Step();
        Assert.True(scene.Input.CursorCaptured);
        Assert.Equal(0, scene.Held.ShotsFired);

        scene.Tap(Key.Escape); // Esc that also opens the game's pause: when the pause ends, the view has the mouse again
        GameTime.TimeScale = 0.03f;
        scene.Step();
        GameTime.TimeScale = 1f;
        scene.Step(2);
        Assert.True(scene.Input.CursorCaptured);
    }

    [Theory]
    [InlineData(0f, 0f, 100)]       // on the chest
    [InlineData(0.3f, 0f, 100)]     // a swaying aim at the edge of the body
    [InlineData(0f, 0.5f, 100)]     // on the head
    [InlineData(1.5f, 0f, -1)]      // wide: the sky, nothing in range
    [InlineData(0f, -1.6f, 71)]     // down into the ground short of the target
    public void TheRangefinderReadsTheEnemyUnderTheReticleElseTheGround(float side, float up, int expected)
    {
        using var scene = new KitScene(_ => EnemyRig.Build("Guard", new Vector3(0, 0, -100), 180f, KitScene.Look), player: false);
        var eye = new Vector3(0, 1.6f, 0);
        var aim = new Vector3(side, 1.2f + up, -100f) - eye;
        // The ground row swaps in its own aim, and its up value goes unused. Dropping 1.6 m from
        // the eye over 71 m meets the floor at 71 m, while the common formula would drop 2 m over
        // 100 m and land at 80 m.
        if (expected == 71) aim = new Vector3(0, -1.6f, -71f);
        Assert.Equal(expected, Hud.Rangefinder.Measure(scene.Kit, eye, aim, 300f));
    }

    [Fact]
    public void TheRangeReadoutDoesNotFlickerWhileTheAimSwaysOnAndOffATarget()
    {
        using var scene = new KitScene(_ => EnemyRig.Build("Guard", new Vector3(0, 0, -100), 180f, KitScene.Look), player: false);
        // One finder is kept for the whole test because the steadying depends on earlier updates,
        // unlike the static Measure. Hud here names the namespace, hence the HudView alias for the
        // class.
        var finder = new Hud.Rangefinder();
        var eye = new Vector3(0, 1.6f, 0);
        Vector3 At(float side, float y) => new Vector3(side, y, -100f) - eye;
        var shown = new List<int>();
        // Two frames in three aim near the guard's middle and the third swings 0.9 m aside, for
        // two seconds at 60 frames a second. The first reading is left out of the check.
        for (int frame = 0; frame < 120; frame++)
            shown.Add(finder.Update(scene.Kit, eye, frame % 3 == 2 ? At(0.9f, 1.2f) : At(0.1f, 1.2f), 300f, frame / 60f));
        Assert.All(shown.Skip(1), r => Assert.Equal(100, r));

        // A deliberate move to the sky shows "nothing" once it has lasted a moment.
        for (int frame = 120; frame < 160; frame++) finder.Update(scene.Kit, eye, At(5f, 30f), 300f, frame / 60f);
        // The second loop carries on from frame 120 so the clock never runs backwards. Its 40
        // frames give the sky about two thirds of a second to replace the old range.
        Assert.Equal(-1, finder.Shown);
    }

    /// <summary>Held well over the head while the ray flicks between the sky and a far hill, the readout leaves the target's range.</summary>
    [Fact]
    public void TheRangeReadoutLeavesATargetsRangeOnceTheReticleIsWellAboveIt()
    {
        using var scene = new KitScene(_ =>
        {
            EnemyRig.Build("Guard", new Vector3(0, 0, -100), 180f, KitScene.Look);
            KitScene.Box("Hill", new Vector3(0, 4f, -250f), new Vector3(40f, 8f, 2f));
        }, player: false);
        var finder = new Hud.Rangefinder();
        var eye = new Vector3(0, 1.6f, 0);
        for (int frame = 0; frame < 10; frame++) finder.Update(scene.Kit, eye, new Vector3(0, 1.2f, -100f) - eye, 300f, frame / 60f);
        Assert.Equal(100, finder.Shown);
        for (int frame = 10; frame < 60; frame++)
        {
            // The hill's top is at 8 m, so 6.5 strikes it and 9 passes over. At the guard's 100 m
            // these rays are about 3.6 m and 4.6 m up, far above his head.
            var aim = frame % 2 == 0 ? new Vector3(0, 6.5f, -250f) - eye : new Vector3(0, 9f, -250f) - eye; // the hill's top edge, then the sky
            finder.Update(scene.Kit, eye, aim, 300f, frame / 60f);
        }
        // Either the hill's range or "nothing" is accepted; only clinging to the guard's 100
        // fails.
        Assert.NotEqual(100, finder.Shown);
    }

    [Fact]
    public void TheMinimapFollowsItsTargetAndHidesDeadOrSwitchedOffMarkers()
    {
        MinimapController map = null!;
        EnemyAi ahead = null!, right = null!;
        using var scene = new KitScene(s =>
        {
            ahead = EnemyRig.Build("Ahead", new Vector3(0, 0, -45), 0f, KitScene.Look);
            right = EnemyRig.Build("Right", new Vector3(30, 0, 0), 0f, KitScene.Look);
            var canvas = new SceneObject("HUD").AddComponent<Canvas>();
            map = MinimapController.Build(canvas.Transform);
            // The player can be used here because KitScene builds him before it runs this
            // callback.
            map.SetTarget(s.Player.Transform);
        });
        scene.Step();
        Assert.Equal(2, map.DrawnMarkers);
        // Positions are relative to the followed player, and Y grows downwards, so an enemy ahead
        // has a negative Y.
        var dots = map.GameObject.GetComponentsInChildren<Image>().Where(i => i.Name == "Marker" && i.Enabled).Select(i => i.Rect.AnchoredPosition).ToList();
        Assert.Contains(dots, d => MathF.Abs(d.X) < 0.01f && d.Y < -40f); // ahead is up
        Assert.Contains(dots, d => d.X > 20f && MathF.Abs(d.Y) < 0.01f);

        ahead.GetComponent<CharacterHealth>()!.ApplyDamage(1000f);
        scene.Step();
        Assert.Equal(1, map.DrawnMarkers);
        right.GetComponent<MinimapMarker>()!.ShowMarker = false;
        scene.Step();
        Assert.Equal(0, map.DrawnMarkers);

        right.GetComponent<MinimapMarker>()!.ShowMarker = true;
        map.SetTarget(right.Transform); // a marker on the followed object itself is not drawn
        scene.Step();
        Assert.Equal(0, map.DrawnMarkers);
    }

    [Fact]
    public void TheHudShowsRoundsHitAndKillMarkersAndTheSpottedWarning()
    {
        HudView hud = null!;
        EnemyAi enemy = null!;
        // The enemy faces away, so the spotted warning stays off, and zero recoil keeps the second
        // shot on the first one's line. With 150 hit points, the rifle's 90 leaves 60, so the
        // second hit kills.
        using var scene = new KitScene(_ =>
        {
            hud = HudBuilder.Build();
            enemy = EnemyRig.Build("Enemy", new Vector3(0, 0, -30), 0f, KitScene.Look, hitPoints: 150f);
        }, weapons: [KitScene.Rifle(w => w.Recoil = 0f)]);
        scene.Step();
        Assert.Equal("5", hud.Loaded.Text);
        Assert.Equal("10", hud.Reserve.Text);
        Assert.False(hud.Spotted.ActiveSelf);

        scene.Player.AddLook(new Vector2(0, -1.5f)); // the trunk: 90 of 150
        scene.Click();
        Assert.True(hud.HitMarker.Enabled);
        Assert.Equal(Color.White, hud.HitMarker.Color);
        Assert.Equal("4", hud.Loaded.Text);

        // Waits out the rifle's fire rate, or the second click would come too soon to fire.
        scene.StepSeconds(1.2f);
        scene.Click();
        Assert.Equal(KitColoursForTests.Kill, hud.HitMarker.Color);
        Assert.Equal(EnemyState.Dead, enemy.State);
    }

    [Fact]
    public void ThePlayersAimLeavesTheScreenWhileThePlayerIsSwitchedOffAndComesBackWithHim()
    {
        HudView hud = null!;
        using var scene = new KitScene(_ => hud = HudBuilder.Build(), weapons: [KitScene.Rifle(w => w.MuzzleVelocity = 800f)]);
        // Goes off and on again, so that both hiding the aim and restoring it are covered.
        foreach (bool inPlay in new[] { true, false, true })
        {
            scene.Player.GameObject.SetActive(inPlay);
            scene.Step();
            Assert.Equal(inPlay, hud.Crosshair.ActiveSelf);
            Assert.Equal(inPlay, hud.Readout.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(0f, -10f, 0)] // ahead
    [InlineData(10f, 0f, 1)] // right
    [InlineData(0f, 10f, 2)] // behind
    [InlineData(-10f, 1f, 3)] // left
    public void AHitShowsTheSideItCameFrom(float x, float z, int side)
    {
        HudView hud = null!;
        using var scene = new KitScene(_ => hud = HudBuilder.Build());
        scene.Player.Health!.TakeDamage(5f, new Vector3(x, 1.5f, z));
        scene.Step();
        // Indices run clockwise from ahead. The left case sits slightly behind the player too, so
        // the larger sideways part must decide. FindIndex gives -1 if no mark is lit, which fails
        // every row.
        Assert.Equal(side, Array.FindIndex(hud.HitFrom, i => i.Enabled));
        scene.StepSeconds(1.1f);
        Assert.All(hud.HitFrom, i => Assert.False(i.Enabled));
    }

    [Fact]
    public void TheSpottedWarningShowsOnceAnEnemyHasSeenThePlayer()
    {
        HudView hud = null!;
        using var scene = new KitScene(_ =>
        {
            hud = HudBuilder.Build();
            EnemyRig.Build("Enemy", new Vector3(0, 0, -20), 180f, KitScene.Look);
        });
        // At yaw 180 the enemy faces the player from 20 m with nothing between them, and two
        // seconds give it time to notice.
        scene.StepSeconds(2f);
        Assert.True(hud.Spotted.ActiveSelf);
    }
}

/// <summary>
/// Gives the kill marker's expected colour a name, read from the kit's palette so that a change of
/// shade there does not break the test.
/// </summary>
internal static class KitColoursForTests
{
    public static readonly Color Kill = Visual.KitUi.Danger;
}
