using System.Collections;
using Longshot.Engine.Routines;

namespace Longshot.Engine.Core;

/// <summary>
/// A component with a lifecycle. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> (created): once, when the object is first active in the hierarchy; for objects built by a
/// template or scene builder, after the whole tree has been built.</item>
/// <item><see cref="OnEnable"/> (enabled): right after Awake (unless Awake already asked for its object's destruction),
/// and every time the component becomes enabled while its object is active in the hierarchy.</item>
/// <item><see cref="Start"/> (first frame): once, at the start of the first frame in which it is enabled, before that
/// frame's input, UI and trigger callbacks reach it (a behaviour created by one of those callbacks starts before the
/// next phase). A behaviour whose object's destruction is pending never starts.</item>
/// <item><see cref="Update"/> (every frame), then routines and delayed calls, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> (disabled): when the component or an ancestor object is switched off, and before destruction.</item>
/// <item><see cref="OnDestroy"/> (destroyed): once, at the end of the frame in which destruction was requested, for
/// components whose Awake ran.</item>
/// </list>
/// Trigger handlers run in the trigger pass of the frame; <see cref="World.Step"/> lists the phases of a frame. An exception thrown by any handler is logged with the
/// component's and object's names and the frame goes on. Update and LateUpdate are only visited for types that
/// override them.
/// <para>
/// Delayed calls name their method (<c>Invoke("Finish", 2f)</c>), so every behaviour keeps its methods in a trimmed,
/// ahead-of-time compiled build: the annotation tells the trimmer so for each type derived from this one.
/// </para>
/// </summary>
[System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(Methods)]
public abstract class Behaviour : Component
{
    /// <summary>What the trimmer keeps of every behaviour type: its methods, public or not.</summary>
    internal const System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes Methods =
        System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.PublicMethods | System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.NonPublicMethods;

    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;
    internal bool QueuedForStart;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            WorldOrCurrent.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerStay(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }

    /// <summary>Starts a routine; it runs at once up to its first wait. Routines end with their object's destruction or deactivation.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) World.Routines.Stop(routine);
    }

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Runs the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => World.DelayedCalls.Schedule(this, methodName, delay);

    /// <summary>Cancels pending delayed calls of this component with that name.</summary>
    public void CancelInvoke(string methodName) => World.DelayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => World.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => World.DelayedCalls.IsPending(this, methodName);

    public override string ToString() => $"{GetType().Name} on '{Name}'";
}
