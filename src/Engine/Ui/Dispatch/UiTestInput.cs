using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;

namespace Longshot.Engine.Ui;

/// <summary>Scripted pointer input for headless runs: presses and releases over a control the way a player would.</summary>
public static class UiTestInput
{
    /// <summary>Presses the left pointer button over the centre of <paramref name="control"/> in one frame and releases it in the next.</summary>
    public static void Click(EngineHost host, Selectable control)
    {
        host.MakeCurrent();
        var centre = control.Rect.ComputeScreenRect().Center;
        Press(host, centre);
        Release(host, centre);
    }

    /// <summary>
    /// Runs frames until <paramref name="control"/>'s window takes presses (<see cref="PressGuard"/>), at most
    /// <paramref name="maxSeconds"/> of unscaled time, then clicks it as <see cref="Click"/> does.
    /// </summary>
    public static void ClickWhenReady(EngineHost host, Selectable control, float maxSeconds = 5f)
    {
        host.MakeCurrent();
        double until = host.World.Clock.UnscaledTimeExact + maxSeconds;
        while (PressGuard.Blocks(control) && host.World.Clock.UnscaledTimeExact < until) host.Step();
        Click(host, control);
    }

    /// <summary>Moves the pointer to <paramref name="screenPoint"/>, holds the left button and runs one frame.</summary>
    public static void Press(EngineHost host, Vector2 screenPoint)
    {
        host.Input.PointerPosition = screenPoint;
        host.Input.SetPointer(PointerButton.Left, true);
        host.Step();
    }

    /// <summary>Moves the pointer to <paramref name="screenPoint"/>, lets the left button go and runs one frame.</summary>
    public static void Release(EngineHost host, Vector2 screenPoint)
    {
        host.Input.PointerPosition = screenPoint;
        host.Input.SetPointer(PointerButton.Left, false);
        host.Step();
    }

    /// <summary>The window point at <paramref name="normalized"/> (0..1, from the top left) of a control's rectangle.</summary>
    public static Vector2 PointIn(Selectable control, Vector2 normalized) => control.Rect.ComputeScreenRect().PointAt(normalized);
}
