/*
 * Appends one line per enter, stay and exit callback to a list that several instances can share,
 * which turns the order of calls across objects into something a test can compare.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

/// <summary>Writes every trigger call into a shared journal as "receiver.Handler(other tag layer)".</summary>
public class TriggerJournal : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public Action<Collider>? OnEnter { get; set; }

    private void Note(string what, Collider other) => Journal.Add($"{Name}.{what}({other.Name} {other.Tag} {other.GameObject.Layer})");

    protected override void OnTriggerEnter(Collider other)
    {
        // The line is written before the hook runs, so a hook that throws still leaves its enter
        // in the journal.
        Note("Enter", other);
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Note("Stay", other);
    protected override void OnTriggerExit(Collider other) => Note("Exit", other);
}
