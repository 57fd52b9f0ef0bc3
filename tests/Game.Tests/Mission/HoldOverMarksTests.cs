using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Support;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Tests.Mission;

/// <summary>The mission scope's hold-over marks, in the real mission scene.</summary>
public class HoldOverMarksTests
{
    /// <summary>
    /// Holds Z for two frames and releases it, then confirms that the scope is up. The caller owns
    /// the returned scene and must dispose of it.
    /// </summary>
    private static (MissionScene Scene, HoldOverMarks Marks, Aiming Aiming) Scoped(KeptStore? store = null)
    {
        var scene = new MissionScene(store);
        scene.Start();
        scene.Host.Step(2);
        scene.Host.Input.SetKey(Key.Z, true);
        scene.Host.Step(2);
        scene.Host.Input.SetKey(Key.Z, false);
        scene.Host.Step(3);
        Assert.True(ScopeHandler.toggleZoom);
        return (scene, Objects.FindFirst<HoldOverMarks>()!, Objects.FindFirst<HoldOverMarks>()!.aiming!);
    }

    [Fact]
    public void EachMarkSitsWhereTheRiflesRoundDropsAtItsRangeAndMovesWithTheZoom()
    {
        var (scene, marks, aiming) = Scoped();
        using var _ = scene;
        var weapon = aiming.CurrentWeapon!;
        float tanHalf = MathF.Tan(aiming.WorldCamera!.FieldOfView * MathF.PI / 360f);
        foreach (int range in HoldOverMarks.Ranges)
        {
            // Where the kit's round really lands at that range, fired level with no wind: the mark sits that far below the aim.
            var landing = Ballistics.Solve(System.Numerics.Vector3.Zero, -System.Numerics.Vector3.UnitZ, range, weapon.MuzzleVelocity, default, 0f).Point;
            float expected = -landing.Y / range / tanHalf * 360f;
            Assert.Equal(expected, marks.OffsetOf(range), 2);
        }
        Assert.True(marks.OffsetOf(100) < marks.OffsetOf(200) && marks.OffsetOf(200) < marks.OffsetOf(300));
        float before = marks.OffsetOf(200);
        scene.Host.Input.ScrollDelta = 3f;
        scene.Host.Step();
        scene.Host.Step(2);
        Assert.True(marks.OffsetOf(200) > before, "zooming in spreads the marks");
    }

    [Fact]
    public void AtEveryZoomEveryRangeIsLabelledAndNoTwoLabelsOverlap()
    {
        var (scene, marks, _) = Scoped();
        using var _ = scene;
        var slider = ScopeHandler.ins!.zoomSlider!;
        // Walks from just inside the unzoomed view to the slider's narrowest in steps of four
        // degrees.
        for (float fov = ScopeHandler.ResetFieldOfView - 1f; fov >= slider.MinValue; fov -= 4f)
        {
            slider.Value = fov;
            scene.Host.Step(2);
            var rects = marks.labels.Select(l => (l.Text, l.Enabled, Rect: l.Rect.ComputeScreenRect())).ToList();
            Assert.All(rects, r => Assert.True(r.Enabled, $"{r.Text} hidden at {fov}"));
            // Y grows downwards and half a unit of overlap is allowed: after a label at 100 that
            // is 20 high, the next may start at 119.5.
            for (int i = 1; i < rects.Count; i++)
                Assert.True(rects[i].Rect.Y >= rects[i - 1].Rect.Y + rects[i - 1].Rect.Height - 0.5f,
                    $"{rects[i - 1].Text} and {rects[i].Text} overlap at a field of view of {fov}");
        }
    }

    /// <summary>
    /// A man held on the reticle's line at 60 to 100 m is not covered by any range figure, even through the
    /// strongest scope in the store (a field of view of 4 degrees); the figures' places do not move sideways with the zoom.
    /// </summary>
    [Fact]
    public void TheRangeFiguresStandClearOfATargetHeldOnTheLine()
    {
        var (scene, marks, _) = Scoped();
        using var _ = scene;
        const float strongest = 4f;
        var screen = scene.Host.World.ScreenSize;
        float centreX = screen.X / 2f;
        foreach (float range in new[] { 60f, 80f, 100f })
        {
            // Half a man's width with his arms and rifle, in pixels at that zoom.
            float half = 0.45f / (2f * range * MathF.Tan(strongest * MathF.PI / 360f)) * screen.Y;
            Assert.All(marks.labels, l => Assert.True(l.Rect.ComputeScreenRect().X > centreX + half,
                $"{l.Text} starts {l.Rect.ComputeScreenRect().X - centreX:0} px from the line; a man at {range} m reaches {half:0} px"));
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheMarksShowInTheScopeUnlessEasyAimIsOn(int easyAim, bool shown)
    {
        var store = new KeptStore();
        // Stored before the scene is made, so the mission starts with the setting in place.
        store.SetInt(PlayerSettings.EasyAimKey, easyAim);
        var (scene, marks, _) = Scoped(store);
        using var _ = scene;
        Assert.Equal(shown, marks.group!.ActiveInHierarchy);
        Assert.All(marks.labels, label => Assert.Equal(shown, label.GameObject.ActiveInHierarchy && label.Text.Length > 0));
    }

    [Fact]
    public void PlayWithTheScopeUpReadsAutoFireAndEasyAimOnlyWhenPlayStartsNotFrameByFrame()
    {
        // Auto fire stays off here (on, it fires and the bolt brings the scope down); its key is read all the same.
        var store = new KeptStore();
        var (scene, _, _) = Scoped(store);
        using var _ = scene;
        string[] keys = ["AutoFire", PlayerSettings.EasyAimKey];
        int[] before = keys.Select(store.ReadsOf).ToArray();
        scene.Host.Step(120);
        Assert.Equal(before, keys.Select(store.ReadsOf).ToArray());
    }
}
