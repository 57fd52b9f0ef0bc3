/*
 * Drives the scripted InputState and checks what the kit makes of it: named buttons, the stick
 * dead zone, walking, looking and the one-frame zoom press. Values set on the input stay in force
 * over the following steps, so a test sets them once, steps the scene and reads the result. Tests
 * that need only button states build the scene without a player.
 */
using System.Numerics;
using Longshot.Engine.Input;
using Longshot.Kit.Input;

namespace Longshot.Kit.Tests;

public class InputTests
{
    [Theory]
    [InlineData(GamepadButton.RightTrigger, KitButtons.Fire)]
    [InlineData(GamepadButton.LeftTrigger, KitButtons.Zoom)]
    [InlineData(GamepadButton.X, KitButtons.Reload)]
    [InlineData(GamepadButton.A, KitButtons.Jump)]
    [InlineData(GamepadButton.B, KitButtons.Crouch)]
    [InlineData(GamepadButton.RightShoulder, KitButtons.NextWeapon)]
    [InlineData(GamepadButton.LeftShoulder, KitButtons.PreviousWeapon)]
    public void GamepadButtonsPressTheKitButtons(GamepadButton pad, string button)
    {
        using var scene = new KitScene(player: false);
        scene.Input.SetGamepad(pad, true);
        scene.Step();
        // The press must show both in the kit's input and in the engine's query by name.
        Assert.True(scene.Kit.Input.Down(button));
        Assert.True(scene.Input.GetButton(button));
    }

    [Theory]
    [InlineData(0.15f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0f, -1f, 1f)]
    public void SticksHaveARadialDeadZone(float x, float y, float expectedLength)
    {
        // The rows fit a dead zone of 0.2 with the rest stretched back to 0..1: (0.6 - 0.2) / (1 -
        // 0.2) = 0.5. The result depends on the stick's length, not on each axis alone.
        Assert.Equal(expectedLength, StickDeadZone.Apply(new Vector2(x, y)).Length(), 3);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, -1f)] // forward: along the view, which looks down -Z
    [InlineData(0f, -1f, 0f, 1f)] // back
    [InlineData(1f, 0f, 1f, 0f)] // right
    [InlineData(-1f, 0f, -1f, 0f)] // left
    public void LeftStickMovesAlongTheView(float x, float y, float towardX, float towardZ)
    {
        using var scene = new KitScene();
        scene.Input.LeftStick = new Vector2(x, y);
        scene.StepSeconds(1f);
        var moved = scene.Player.Transform.Position with { Y = 0f };
        // Checked before normalizing, because a zero vector would normalize to NaN and hide the
        // real cause.
        Assert.True(moved.Length() > 1f, $"moved only {moved}");
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), new Vector3(towardX, 0f, towardZ)) > 0.95f, $"moved {moved}");
        Assert.Equal(0f, scene.Player.Yaw);
    }

    [Theory]
    [InlineData(1f, 0f)] // right turns right
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)] // forward looks up
    [InlineData(0f, -0.5f)]
    public void RightStickLooksAtItsSensitivityAndLeavesThePlayerWhereHeIs(float x, float y)
    {
        using var scene = new KitScene();
        scene.Input.RightStick = new Vector2(x, y);
        scene.StepSeconds(1f);
        // Sensitivity is a turn rate per second and the stick is held for one second, so the
        // product is the expected angle itself.
        var turned = StickDeadZone.Apply(new Vector2(x, y)) * LookSettings.DefaultStickSensitivity;
        Assert.Equal(turned.X, scene.Player.Yaw, 0.5f);
        Assert.Equal(turned.Y, scene.Player.Pitch, 0.5f);
        Assert.True((scene.Player.Transform.Position with { Y = 0f }).Length() < 0.01f);
    }

    [Fact]
    public void ZoomGoesDownOnceForRightButtonZAndTheTrigger()
    {
        using var scene = new KitScene(player: false);
        scene.Input.CursorCaptured = true;
        // Each source is released and stepped before the next one is pressed; otherwise Zoom would
        // still be held and no new press would register.
        foreach (var press in new Action<bool>[] { h => scene.Input.SetPointer(PointerButton.Right, h), h => scene.Input.SetKey(Key.Z, h), h => scene.Input.SetGamepad(GamepadButton.LeftTrigger, h) })
        {
            press(true);
            scene.Step();
            Assert.True(scene.Kit.Input.ZoomDown);
            scene.Step();
            Assert.False(scene.Kit.Input.ZoomDown);
            Assert.True(scene.Kit.Input.Held(KitButtons.Zoom));
            press(false);
            scene.Step();
        }
    }
}
