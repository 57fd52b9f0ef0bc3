/*
 * Drives UI focus through simulated keys, pad buttons and pointer moves, one engine frame at a
 * time. Input is set on the host, Step lets the UI system react, and the tests then read
 * Navigation.Focused or the names that pressed buttons add to the shared clicks list. Focus is
 * only settled by a step, so a scene must be stepped once before its first focus can be checked.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

/// <summary>Keyboard and gamepad focus: where it starts, how arrows move it, what Enter presses, what covers it.</summary>
public class NavigationTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);
    private readonly List<string> clicks = new();
    private UiNavigation Navigation => UiSystem.For(host.World).Navigation;

    /// <summary>
    /// Parks the pointer outside the window so that it rests on no button and cannot take the focus
    /// from the keys under test.
    /// </summary>
    public NavigationTests() => host.Input.PointerPosition = new Vector2(-10, -10);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One frame down and one frame up, so that a following tap of the same key counts as a new
    /// press.
    /// </summary>
    private void Tap(Key key)
    {
        host.Input.SetKey(key, true);
        host.Step();
        host.Input.SetKey(key, false);
        host.Step();
    }

    private void Tap(GamepadButton button)
    {
        host.Input.SetGamepad(button, true);
        host.Step();
        host.Input.SetGamepad(button, false);
        host.Step();
    }

    /// <summary>A 2x2 grid of buttons: a b / c d.</summary>
    private (Button A, Button B, Button C, Button D) Grid(Canvas canvas) => (
        UiScene.Button(canvas, "a", 100, 100, clicks: clicks), UiScene.Button(canvas, "b", 300, 100, clicks: clicks),
        UiScene.Button(canvas, "c", 100, 300, clicks: clicks), UiScene.Button(canvas, "d", 300, 300, clicks: clicks));

    [Fact]
    public void FocusStartsOnTheFirstButtonInReadingOrderAndArrowsAndThePadMoveIt()
    {
        var (a, b, c, d) = Grid(UiScene.Canvas());
        host.Step();
        Assert.Same(a, Navigation.Focused);
        Assert.True(a.IsFocused);

        Tap(Key.Right);
        Assert.Same(b, Navigation.Focused);
        Assert.False(a.IsFocused);
        Tap(Key.Down);
        Assert.Same(d, Navigation.Focused);
        Tap(GamepadButton.DPadLeft);
        Assert.Same(c, Navigation.Focused);
        Tap(GamepadButton.DPadUp);
        Assert.Same(a, Navigation.Focused);
        Tap(Key.Up); // nothing above: the focus stays
        Assert.Same(a, Navigation.Focused);
        Tap(Key.Left);
        Assert.Same(a, Navigation.Focused);
    }

    [Fact]
    public void EnterAndAPressTheFocusedButtonRatherThanTheDefaultOne()
    {
        var canvas = UiScene.Canvas();
        var (_, b, _, _) = Grid(canvas);
        b.IsDefault = true;
        var marked = UiScene.Button(canvas, "e", 500, 500, clicks: clicks);
        // FocusFirst outranks reading order, which would have picked a; b, though the default,
        // must not receive Enter while another button has the focus.
        marked.FocusFirst = true;
        host.Step();
        Assert.Same(marked, Navigation.Focused);
        Tap(Key.Enter);
        Assert.Equal(new[] { "e" }, clicks);
        // From e at (500, 500) the move up lands on d at (300, 300), the nearest button above, so
        // the pad's A adds "d".
        Tap(Key.Up);
        Tap(GamepadButton.A);
        Assert.Equal(new[] { "e", "d" }, clicks);
    }

    [Fact]
    public void AModalShadeTakesTheFocusAndGivesItBackWhenItCloses()
    {
        var (a, _, _, _) = Grid(UiScene.Canvas());
        var modal = UiScene.Canvas("modal", 10);
        var shade = UiScene.Add<Image>(modal, "shade", 0, 0, 1280, 720);
        shade.RaycastTarget = true;
        var ok = UiScene.Button(modal, "ok", 600, 400, clicks: clicks);
        host.Step();
        // The shade covers the whole reference area on a higher canvas, so the grid beneath drops
        // out of Reachable and arrows cannot leave ok.
        Assert.Equal(new[] { ok }, Navigation.Reachable);
        Assert.Same(ok, Navigation.Focused);
        Tap(Key.Left);
        Assert.Same(ok, Navigation.Focused);

        Objects.Destroy(modal.GameObject);
        host.Step(2);
        Assert.Same(a, Navigation.Focused);
    }

    [Fact]
    public void DisabledButtonsAreSkippedAndThePointerMovesTheFocus()
    {
        var (a, b, c, d) = Grid(UiScene.Canvas());
        b.Interactable = false;
        host.Step();
        Tap(Key.Right);
        Assert.Same(d, Navigation.Focused); // past the disabled b to the nearest usable one that way
        Tap(Key.Left);
        Assert.Same(c, Navigation.Focused);

        // The centre of a, which spans 100..200 by 100..150.
        host.Input.PointerPosition = new Vector2(150, 125);
        host.Step();
        Assert.Same(a, Navigation.Focused);
        host.Step();
        // The pointer still lies over a here; only its movement takes the focus, otherwise arrows
        // would be useless with a mouse resting on a button.
        Tap(Key.Down); // a still pointer will not pull the focus back
        Assert.Same(c, Navigation.Focused);
    }

    [Fact]
    public void NoUiMeansNoFocus()
    {
        var (a, _, _, _) = Grid(UiScene.Canvas());
        host.Step();
        Assert.Same(a, Navigation.Focused);
        // Destroying the canvas object takes the buttons with it, so the focus must become null
        // rather than keep a dead button.
        Objects.Destroy(a.Canvas!.GameObject);
        host.Step(2);
        Assert.Null(Navigation.Focused);
    }

    [Fact]
    public void ACapturedCursorLeavesTheKeysToTheGame()
    {
        var (a, _, _, _) = Grid(UiScene.Canvas());
        host.Step();
        Assert.Same(a, Navigation.Focused);
        // Capture both drops the focus and mutes Enter and A; once released, the next step picks
        // the starting button afresh.
        host.Input.CursorCaptured = true;
        Tap(Key.Enter);
        Tap(GamepadButton.A);
        Assert.Empty(clicks);
        Assert.Null(Navigation.Focused);
        host.Input.CursorCaptured = false;
        host.Step();
        Assert.Same(a, Navigation.Focused);
    }
}
