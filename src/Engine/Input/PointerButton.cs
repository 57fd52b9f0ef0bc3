/*
 * Values index InputState's pointer arrays, so they must run from zero without gaps.
 */
namespace Longshot.Engine.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
