using System.Reflection;
using Longshot.Engine.Core;

namespace Longshot.Engine.Routines;

/// <summary>
/// Named delayed calls: run a parameterless method of a component after some seconds of game time.
/// Calls wait while the time scale is 0 and are dropped when their component is destroyed.
/// </summary>
public sealed class DelayedCallScheduler
{
    private static readonly Dictionary<(Type, string), MethodInfo?> methods = new();

    private readonly World world;
    private readonly List<Pending> pending = new();
    private List<Pending>? dueList = new();

    internal DelayedCallScheduler(World world) => this.world = world;

    private sealed record Pending(Behaviour Owner, string Name, MethodInfo Method, double Due)
    {
        public bool Cancelled { get; set; }
    }

    internal void Schedule(Behaviour owner, string name, float delay)
    {
        var method = Lookup(owner.GetType(), name)
            ?? throw new ArgumentException($"{owner.GetType().Name} has no parameterless method named \"{name}\"", nameof(name));
        pending.Add(new Pending(owner, name, method, world.Clock.TimeExact + Math.Max(0f, delay)));
    }

    internal void Cancel(Behaviour owner, string? name)
    {
        foreach (var p in pending)
            if (ReferenceEquals(p.Owner, owner) && (name == null || p.Name == name)) p.Cancelled = true;
    }

    internal bool IsPending(Behaviour owner, string name)
    {
        foreach (var p in pending)
            if (!p.Cancelled && ReferenceEquals(p.Owner, owner) && p.Name == name) return true;
        return false;
    }

    /// <summary>Runs the calls that are due, earliest first; calls scheduled meanwhile wait for the next frame.</summary>
    internal void RunDue()
    {
        if (pending.Count > 0) RunPending();
    }

    // A call waiting for its time (an ad's reload timer, say) is checked every frame: that check allocates nothing.
    private void RunPending()
    {
        double now = world.Clock.TimeExact + 1e-9;
        // A call run from here that steps the world again gets a list of its own.
        var due = dueList ?? new List<Pending>();
        dueList = null;
        try
        {
            for (int i = 0; i < pending.Count; i++)
            {
                var p = pending[i];
                if (p.Cancelled || p.Due > now) continue;
                // Earliest first, calls due at the same time in the order they were scheduled.
                int at = due.Count;
                while (at > 0 && due[at - 1].Due > p.Due) at--;
                due.Insert(at, p);
            }
            for (int i = 0; i < due.Count; i++)
            {
                var p = due[i];
                if (p.Cancelled) continue;
                p.Cancelled = true;
                if (p.Owner.IsDestroyed) continue;
                try { Invoke(p); }
                catch (Exception ex) { world.Log.Exception(ex, World.Describe(p.Owner, p.Name)); }
            }
            if (due.Count > 0 || HasFinished()) pending.RemoveAll(static p => p.Cancelled || p.Owner.IsDestroyed);
        }
        finally
        {
            due.Clear();
            dueList = due;
        }
    }

    private bool HasFinished()
    {
        for (int i = 0; i < pending.Count; i++)
            if (pending[i].Cancelled || pending[i].Owner.IsDestroyed) return true;
        return false;
    }

    private static void Invoke(Pending p)
    {
        try
        {
            p.Method.Invoke(p.Owner, null);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }

    // The base types walked here are behaviours too (the annotation on Behaviour reaches every type derived from it).
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "every base type below Behaviour keeps its methods")]
    private static MethodInfo? Lookup([System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(Behaviour.Methods)] Type type, string name)
    {
        lock (methods)
        {
            if (methods.TryGetValue((type, name), out var m)) return m;
            for (var t = type; t != null && m == null; t = t.BaseType)
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            methods[(type, name)] = m;
            return m;
        }
    }
}
