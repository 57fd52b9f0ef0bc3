/*
 * Drives the on-screen controls through mouse capture, a gamepad press and a touch, checking both
 * the Faded flag and the alpha of one visible image. The order matters, as each stage starts from
 * the state the last one left.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Ui;
using Longshot.Kit.Touch;

namespace Longshot.Kit.Tests;

public class ControlsFadeTests
{
    /// <summary>The on-screen controls leave the view while the mouse aims or a gamepad plays, and come back on a touch.</summary>
    [Fact]
    public void TheOnScreenControlsFadeOutWithAMouseOrAGamepadAndComeBackOnATouch()
    {
        ControlsFade fade = null!;
        using var scene = new KitScene(_ =>
        {
            var canvas = new SceneObject("HUD").AddComponent<Canvas>();
            OnScreenControls.Build(canvas.Transform);
            fade = Objects.FindFirst<ControlsFade>()!;
        }, player: false);
        scene.Step();
        Assert.False(fade.Faded);
        // Picks an image that is visible before any fading, and keeps its alpha so the return can
        // be compared with the exact starting value.
        var fire = Objects.FindAll<Image>().First(i => i.GameObject.ActiveInHierarchy && i.GetComponentInParent<ControlsFade>() != null && i.Color.A > 0f);
        float shown = fire.Color.A;
        scene.Input.CursorCaptured = true;
        scene.Step();
        Assert.True(fade.Faded);
        Assert.Equal(0f, fire.Color.A);
        // No frame runs between freeing the cursor and pressing the pad, so the controls get no
        // chance to reappear in between.
        scene.Input.CursorCaptured = false;
        scene.Input.SetGamepad(GamepadButton.A, true);
        scene.Step();
        scene.Input.SetGamepad(GamepadButton.A, false);
        scene.Step(3);
        Assert.True(fade.Faded); // the pad is still the one in use
        scene.Input.SetPointer(PointerButton.Left, true);
        scene.Step();
        scene.Input.SetPointer(PointerButton.Left, false);
        scene.Step();
        Assert.False(fade.Faded);
        Assert.Equal(shown, fire.Color.A);
    }
}
