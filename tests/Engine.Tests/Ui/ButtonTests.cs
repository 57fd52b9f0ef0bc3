/*
 * Drives buttons with simulated pointer and keyboard input and checks which ones click, in a list
 * of button names that the click listeners fill. The Pointer helper sets the position and the
 * button state and then runs one frame, so each call stands for one moment of a gesture. The
 * layout is fixed: (50, 25) lies on the button at the origin, (250, 25) on the one at x = 200, and
 * (600, 600) on neither. A click needs a press and a release in separate frames, both over the
 * same usable button.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

public class ButtonTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);
    private readonly List<string> clicks = new();

    public void Dispose() => host.Dispose();

    private void Pointer(Vector2 at, bool held)
    {
        host.Input.PointerPosition = at;
        // This sets a state and not an event. Passing held: true twice in a row is one press that
        // goes on, which is how a drag is written below.
        host.Input.SetPointer(PointerButton.Left, held);
        host.Step();
    }

    [Fact]
    public void ClickFiresOnReleaseOverTheButtonThePressBeganOn()
    {
        var canvas = UiScene.Canvas();
        var a = UiScene.Button(canvas, "a", 0, 0, clicks: clicks);
        UiScene.Button(canvas, "b", 200, 0, clicks: clicks);

        Pointer(new(50, 25), held: true);
        Assert.Empty(clicks);               // not on the press
        Pointer(new(50, 25), held: false);
        Assert.Equal(new[] { "a" }, clicks);

        clicks.Clear();
        Pointer(new(50, 25), held: true);   // down on a, up on b
        Pointer(new(250, 25), held: false);
        Pointer(new(250, 25), held: true);  // down on b, up on nothing
        Pointer(new(600, 600), held: false);
        Pointer(new(600, 600), held: true); // down on nothing, up on a
        Pointer(new(50, 25), held: false);
        Assert.Empty(clicks);

        // Only where the press began and where it ended count, so leaving the button in between
        // does not cancel the click.
        Pointer(new(50, 25), held: true);   // down on a, wander off and back, up on a
        Pointer(new(600, 600), held: true);
        Pointer(new(50, 25), held: false);
        Assert.Equal(new[] { "a" }, clicks);

        clicks.Clear();
        UiTestInput.Click(host, a);
        Assert.Equal(new[] { "a" }, clicks);
    }

    [Fact]
    public void PressEndsWithoutClickWhenTheButtonStopsBeingUsable()
    {
        var canvas = UiScene.Canvas();
        var a = UiScene.Button(canvas, "a", 0, 0, clicks: clicks);

        // Each action makes the button unusable in a different way, and all of them strike between
        // press and release.
        foreach (var spoil in new Action<Button>[] { b => b.Interactable = false, b => b.GameObject.SetActive(false), b => b.Enabled = false })
        {
            Pointer(new(50, 25), held: true);
            spoil(a);
            Pointer(new(50, 25), held: false);
            // Restored only after the release was processed. Doing it earlier would make the
            // button usable again and allow the click.
            a.Interactable = true;
            a.GameObject.SetActive(true);
            a.Enabled = true;
        }
        Assert.Empty(clicks);

        // A normal click still works, so the spoiled presses left nothing behind that blocks the
        // button.
        UiTestInput.Click(host, a);
        Assert.Equal(new[] { "a" }, clicks);
    }

    [Fact]
    public void ListenersAreAddedRemovedAndAFailingOneIsLoggedWhileTheOthersRun()
    {
        // The listener's exception is meant to be logged here, and with the constructor's setting
        // it would be thrown instead.
        host.ThrowOnLoggedException = false;
        var button = UiScene.Button(UiScene.Canvas(), "btnSubmit", 0, 0);
        void Counted() => clicks.Add("counted");
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(Counted);
        button.OnClick.AddListener(Counted);
        // Both registrations are equal delegates, and one removal takes away just one of them. The
        // single "counted" below depends on that.
        button.OnClick.RemoveListener(Counted);

        UiTestInput.Click(host, button);

        Assert.Equal(new[] { "counted" }, clicks);
        Assert.Contains(host.Log.Lines, l => l.Contains("Button.OnClick on 'btnSubmit'") && l.Contains("boom"));
        button.OnClick.RemoveAllListeners();
        Assert.Equal(0, button.OnClick.ListenerCount);
        UiTestInput.Click(host, button);
        // The entry from the first click is still in the list, so one entry means that the second
        // click added none.
        Assert.Single(clicks);
    }

    [Fact]
    public void VisualStateFollowsThePointer()
    {
        var canvas = UiScene.Canvas();
        var a = UiScene.Button(canvas, "a", 0, 0);
        var b = UiScene.Button(canvas, "b", 200, 0);
        // Only a gets colours. b keeps none, and its tint has to stay white in whatever state it
        // is.
        a.Colors = StateColors.Default;

        Pointer(new(600, 600), held: false);
        Assert.Equal(SelectionState.Normal, a.State);
        Assert.Equal(Color.White, a.StateTint);
        Pointer(new(50, 25), held: false);
        Assert.Equal(SelectionState.Highlighted, a.State);
        Assert.True(UiSystem.For(host.World).PointerOverUi);
        Pointer(new(50, 25), held: true);
        Assert.Equal(SelectionState.Pressed, a.State);
        Assert.Equal(StateColors.Default.Pressed, a.StateTint);
        Pointer(new(250, 25), held: true);  // dragged off: a is no longer shown pressed
        Assert.Equal(SelectionState.Normal, a.State);
        // The pointer is still held from the press on a, so b shows as highlighted and not as
        // pressed.
        Assert.Equal(SelectionState.Highlighted, b.State);
        Pointer(new(250, 25), held: false);
        a.Interactable = false;
        // No frame runs after the change, so the state has to follow the property at once.
        Assert.Equal(SelectionState.Disabled, a.State);
        Assert.Equal(Color.White, b.StateTint); // no colours set
    }

    [Fact]
    public void SubmitAndCancelClickTheFrontMostMarkedButtons()
    {
        var back = UiScene.Canvas("menu", sortOrder: 0);
        // The higher sort order puts this canvas in front, so its marked buttons are asked before
        // those of the menu.
        var front = UiScene.Canvas("popup", sortOrder: 10);
        UiScene.Button(back, "menu ok", 0, 0, clicks: clicks).IsDefault = true;
        var popupOk = UiScene.Button(front, "popup ok", 0, 0, clicks: clicks);
        popupOk.IsDefault = true;
        UiScene.Button(front, "popup close", 200, 0, clicks: clicks).IsCancel = true;
        // Carries neither mark, so a click on it would mean that buttons are picked without
        // looking at the marks.
        UiScene.Button(front, "plain", 400, 0, clicks: clicks);

        host.Input.PressVirtualOnce("Submit");
        host.Step();
        // Escape works as the cancel input without being set up here.
        host.Input.SetKey(Key.Escape, true);
        host.Step();
        host.Step();                        // held, not pressed again
        host.Input.SetKey(Key.Escape, false);
        host.Step();
        Assert.Equal(new[] { "popup ok", "popup close" }, clicks);

        clicks.Clear();
        popupOk.Interactable = false;       // the default of the canvas beneath takes over
        host.Input.PressVirtualOnce("Submit");
        host.Step();
        front.GameObject.SetActive(false);  // no cancel button left
        // The menu beneath has no cancel button, so this input must click nothing at all.
        host.Input.PressVirtualOnce("Cancel");
        host.Step();
        Assert.Equal(new[] { "menu ok" }, clicks);
    }

    [Fact]
    public void ClickOnAButtonBuiltInsideATemplateReachesItsListener()
    {
        var template = new ObjectTemplate("winPause", () =>
        {
            var root = new SceneObject("winPause");
            var canvas = root.AddComponent<Canvas>();
            UiScene.Button(canvas, "btnResume", 500, 300, clicks: clicks);
            return root;
        });
        var popup = Objects.Instantiate(template);

        // The button made by the builder is out of reach here, so it is looked up by name under
        // the object that Instantiate returned.
        UiTestInput.Click(host, popup.Transform.Find("btnResume")!.GameObject.GetComponent<Button>()!);

        Assert.Equal(new[] { "btnResume" }, clicks);
    }

    [Fact]
    public void PointerTapBetweenTwoFramesClicksOnce()
    {
        var canvas = UiScene.Canvas();
        UiScene.Button(canvas, "a", 0, 0, clicks: clicks);
        host.Input.PointerPosition = new(50, 25);
        host.Input.PressPointer(PointerButton.Left); // down and up before the frame sampled the mouse
        // The first frame sees the press only and the second the release. A tap too short to be
        // sampled is thus spread over two frames instead of being lost.
        host.Step();
        Assert.Empty(clicks);
        host.Step();
        Assert.Equal(new[] { "a" }, clicks);
        // Further frames must not repeat the tap.
        host.Step(3);
        Assert.Single(clicks);
    }
}
