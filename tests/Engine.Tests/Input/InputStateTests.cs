/*
 * Checks how held, down and up states of keys, pointer buttons and named buttons change over
 * frames. A test feeds raw input through the Set and Press calls, reads the answers of the current
 * frame, then calls EndFrame to move on. Down and up last one frame, while held lasts until
 * release. No window or device is involved: each test drives its own InputState by hand, so the
 * order of feeding, reading and ending the frame is what is tested.
 */
using Longshot.Engine.Input;

namespace Longshot.Engine.Tests.Input;

public class InputStateTests
{
    [Theory]
    [InlineData("key")]
    [InlineData("pointer")]
    [InlineData("gamepad")]
    [InlineData("on-screen")]
    public void ZoomIsPressedOnlyInTheFirstFrameOfAnyOfItsBindings(string control)
    {
        var input = new InputState();
        // One button bound to three devices; the on-screen case needs no binding because
        // SetVirtual addresses the button by name.
        input.Buttons.Set("Zoom", InputBinding.Of(PointerButton.Right), InputBinding.Of(Key.Z), InputBinding.Of(GamepadButton.LeftTrigger));
        void Hold(bool held)
        {
            switch (control)
            {
                case "key": input.SetKey(Key.Z, held); break;
                case "pointer": input.SetPointer(PointerButton.Right, held); break;
                case "gamepad": input.SetGamepad(GamepadButton.LeftTrigger, held); break;
                default: input.SetVirtual("Zoom", held); break;
            }
        }

        Hold(true);
        Assert.True(input.GetButtonDown("Zoom"));
        Assert.True(input.GetButton("Zoom"));
        // Ends the press edge but not the hold: down turns false while held stays true, although
        // no new input arrives.
        input.EndFrame();
        Assert.False(input.GetButtonDown("Zoom"));
        Assert.True(input.GetButton("Zoom"));
        Hold(false);
        // Up is read before EndFrame, in the same frame as the release.
        Assert.True(input.GetButtonUp("Zoom"));
        input.EndFrame();
        Assert.False(input.GetButton("Zoom"));
    }

    [Fact]
    public void TableRebindsAndUnknownNamesAreNeverHeld()
    {
        var input = new InputState();
        // Clear drops the bindings Zoom had, so the Z press below cannot hold it; Bind then adds Q
        // alone.
        input.Buttons.Clear("Zoom");
        input.Buttons.Bind("Zoom", InputBinding.Of(Key.Q));
        input.SetKey(Key.Z, true);
        Assert.False(input.GetButton("Zoom"));
        input.SetKey(Key.Q, true);
        Assert.True(input.GetButtonDown("Zoom"));
        // An unknown name answers false and does not throw.
        Assert.False(input.GetButton("NoSuchButton"));
    }

    [Fact]
    public void KeyDownAndUpFollowFrames()
    {
        var input = new InputState();
        input.SetKey(Key.Escape, true);
        Assert.True(input.GetKeyDown(Key.Escape));
        input.EndFrame();
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKey(Key.Escape));
        input.SetKey(Key.Escape, false);
        Assert.True(input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void TapBetweenTwoFramesIsDownOnceThenUp()
    {
        var input = new InputState();
        input.PressKey(Key.Enter); // pressed and released before the frame sampled the keyboard
        input.PressPointer(PointerButton.Left);
        Assert.True(input.GetKeyDown(Key.Enter));
        Assert.True(input.GetKey(Key.Enter));
        // Nothing here binds Submit, so this relies on the table a new InputState starts with,
        // which ties it to Enter and, as a later test shows, to Space.
        Assert.True(input.GetButtonDown("Submit"));
        Assert.True(input.GetPointerDown(PointerButton.Left));
        Assert.True(input.GetPointer(PointerButton.Left));
        // The tap counted as held for one whole frame; ending that frame turns it into a release,
        // so up is true next and gone a frame later.
        input.EndFrame();

        Assert.False(input.GetKeyDown(Key.Enter));
        Assert.False(input.GetKey(Key.Enter));
        Assert.True(input.GetKeyUp(Key.Enter));
        Assert.True(input.GetButtonUp("Submit"));
        Assert.True(input.GetPointerUp(PointerButton.Left));
        input.EndFrame();
        Assert.False(input.GetKeyUp(Key.Enter) || input.GetButtonUp("Submit") || input.GetPointerUp(PointerButton.Left));
    }

    [Fact]
    public void HeldKeyReleasedAndPressedAgainBetweenFramesCountsAsANewPress()
    {
        var input = new InputState();
        input.SetKey(Key.Space, true);
        input.EndFrame();
        // The first press was used up by EndFrame, so a later down can come only from the new
        // PressKey.
        Assert.False(input.GetButtonDown("Submit"));
        input.PressKey(Key.Space); // still held when sampled, but a new press came in between
        Assert.True(input.GetKeyDown(Key.Space));
        input.EndFrame();
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
    }

    [Fact]
    public void PressOfAKeyThatIsStillHeldIsDownOnlyOnce()
    {
        var input = new InputState();
        input.SetKey(Key.Enter, true);
        // SetKey and PressKey report the same press here; they must merge into one down, and the
        // key must stay held afterwards because nothing released it.
        input.PressKey(Key.Enter);
        Assert.True(input.GetKeyDown(Key.Enter));
        input.EndFrame();
        Assert.False(input.GetKeyDown(Key.Enter));
        Assert.False(input.GetButtonDown("Submit"));
        Assert.True(input.GetButton("Submit"));
    }

    [Fact]
    public void SwallowedFrameShowsNothingHeldOrPressed()
    {
        var input = new InputState();
        input.SetKey(Key.Enter, true);
        input.PressKey(Key.Escape);
        input.PressPointer(PointerButton.Left);
        input.TypedText = "a";
        // Called after all input is in, so held keys, taps, the buttons bound to them and the
        // typed text must vanish together.
        input.Swallow();
        Assert.False(input.GetKey(Key.Enter) || input.GetKeyDown(Key.Escape) || input.GetPointerDown(PointerButton.Left));
        Assert.False(input.GetButtonDown("Submit") || input.GetButtonDown("Cancel"));
        Assert.Equal("", input.TypedText);
    }
}
