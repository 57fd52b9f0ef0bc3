using Longshot.Engine.Core;

namespace Longshot.Game.State;

/// <summary>
/// Base of the scene managers: one live instance per manager type, reached through <see cref="Instance"/>.
/// <para>
/// Creation runs in a fixed order that subclasses cannot break: <see cref="Awake"/> is sealed; it first runs the
/// singleton step (register this instance, or destroy this duplicate's whole object at the end of the frame), then
/// calls <see cref="OnCreated"/>, the manager's own creation step. The own step runs on duplicates too, as it
/// always has; a manager whose own step must not repeat checks <see cref="IsDuplicate"/>.
/// </para>
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    // The registration belongs to one world: a new host (a restart, another test running beside this one) starts
    // with none, and each world sees only its own.
    private static T? m_instance
    {
        get => World.HasCurrent ? Slot.Instance : null;
        set => Slot.Instance = value;
    }

    private static Registration Slot => World.Current.Service(static _ => new Registration());

    private sealed class Registration
    {
        public T? Instance;
    }

    /// <summary>When set, the registered instance is moved to the root and survives scene loads. Scene data.</summary>
    public bool dontDestroy;

    /// <summary>True when this instance found another one registered and destroyed its own object.</summary>
    public bool IsDuplicate { get; private set; }

    /// <summary>The registered instance: found in the loaded scenes, or created on an object named after the type.</summary>
    public static T Instance
    {
        get
        {
            var registered = Registered;
            if (registered is not null) return registered;
            var found = Objects.FindFirst<T>();
            if (found is not null)
            {
                Register(found);
                return found;
            }
            var created = new SceneObject(typeof(T).Name).AddComponent<T>();
            Register(created);
            return created;
        }
    }

    private static T? Registered =>
        m_instance is { } registered && EngineObject.IsAlive(registered) && !Leaving(registered) ? registered : null;

    /// <summary>
    /// The instance's object, or an object above it, is to be destroyed at the end of this frame. Such an instance
    /// no longer holds the role: a fresh copy created in the same frame (a menu root replacing the one that
    /// survived an earlier visit) takes it over instead of destroying itself as a duplicate.
    /// </summary>
    private static bool Leaving(T instance)
    {
        for (var t = instance.Transform; t != null; t = t.Parent)
            if (t.GameObject.IsPendingDestroy) return true;
        return false;
    }

    private static void Register(T instance) => m_instance = instance;

    protected sealed override void Awake()
    {
        var registered = Registered;
        if (registered is not null && !ReferenceEquals(registered, this))
        {
            IsDuplicate = true;
            Objects.Destroy(GameObject);
        }
        else
        {
            Register((T)this);
            if (dontDestroy) GameObject.KeepAcrossSceneLoads();
        }
        OnCreated();
    }

    /// <summary>The manager's own creation step; runs right after the singleton step.</summary>
    protected virtual void OnCreated() { }
}
