using System.Collections;
using Longshot.Engine.Core;

namespace Longshot.Engine.Routines;

/// <summary>
/// A running routine: a C# iterator resumed by the engine. It may yield null (next frame),
/// <see cref="WaitForSeconds"/>, <see cref="WaitForUnscaledSeconds"/>, <see cref="WaitUntil"/>, another
/// <see cref="Routine"/> (resume when it ends) or a nested iterator (run it to its end first).
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal WaitKind Wait;
    internal double WaitUntilTime;
    internal Func<bool>? WaitCondition;
    internal Routine? WaitFor;
    internal int LastRunFrame;

    internal enum WaitKind { Frame, Scaled, Unscaled, Condition, Routine }
}
