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
        input.EndFrame();
        Assert.False(input.GetButtonDown("Zoom"));
        Assert.True(input.GetButton("Zoom"));
        Hold(false);
        Assert.True(input.GetButtonUp("Zoom"));
        input.EndFrame();
        Assert.False(input.GetButton("Zoom"));
    }

    [Fact]
    public void TableRebindsAndUnknownNamesAreNeverHeld()
    {
        var input = new InputState();
        input.Buttons.Clear("Zoom");
        input.Buttons.Bind("Zoom", InputBinding.Of(Key.Q));
        input.SetKey(Key.Z, true);
        Assert.False(input.GetButton("Zoom"));
        input.SetKey(Key.Q, true);
        Assert.True(input.GetButtonDown("Zoom"));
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
}
