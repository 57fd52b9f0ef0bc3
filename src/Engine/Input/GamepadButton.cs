/*
 * Values index InputState's gamepad arrays, sized by member count, so they must run from zero
 * without gaps.
 */
namespace Longshot.Engine.Input;

public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Start,
    Back,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
