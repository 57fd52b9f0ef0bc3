/*
 * Drives behaviours through Awake, OnEnable, Start queuing, OnDisable and their error handling.
 * Register and OnComponentAdded receive new objects and components; outside a build a behaviour on
 * an active object awakens at once, while inside Build it waits until the outcome is complete and
 * AwakenCreated runs. Behaviours on inactive objects awaken on first activation, through
 * OnHierarchyActiveChanged. The flags Awoken, EnableCalled and QueuedForStart on each behaviour
 * keep these paths from running a step twice, so they are set before the handler they guard.
 */
namespace Longshot.Engine.Core;

public sealed partial class World
{
    private static readonly Dictionary<Type, (bool Update, bool Late)> overrides = new();

    /// <summary>Calls one handler; an exception is logged with the component's and object's names and the frame goes on.</summary>
    internal void Call(Behaviour b, Handler handler)
    {
        // Since exceptions end here, callers carry on as if the handler had returned: a behaviour
        // whose Awake throws still goes on to OnEnable.
        try
        {
            switch (handler)
            {
                case Handler.Awake: b.Awake(); break;
                case Handler.OnEnable: b.OnEnable(); break;
                case Handler.Start: b.Start(); break;
                case Handler.Update: b.Update(); break;
                case Handler.LateUpdate: b.LateUpdate(); break;
                case Handler.OnDisable: b.OnDisable(); break;
                case Handler.OnDestroy: b.OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, Describe(b, handler.ToString()));
        }
    }

    /// <summary>Runs any handler-like action of a behaviour (trigger handlers, button listeners) with the same error policy.</summary>
    public void SafeCall(Component? context, string what, Action action)
    {
        try { action(); }
        catch (Exception ex) { Log.Exception(ex, context == null ? what : Describe(context, what)); }
    }

    internal static string Describe(Component c, string what) =>
        $"{c.GetType().Name}.{what} on '{(c.IsDestroyed ? "(destroyed)" : c.Name)}'";

    internal void Register(SceneObject obj)
    {
        obj.Scene = ActiveScene;
        objects.Add(obj);
        // Only the innermost build records the object, so a nested Build awakens its own objects
        // when it ends, before the outer one does.
        if (buildScopes.Count > 0)
        {
            obj.Building = true;
            buildScopes.Peek().Add(obj);
        }
    }

    internal void OnComponentAdded(SceneObject obj, Component c)
    {
        if (c is not Behaviour b) return;
        // Skipped behaviours are not lost: AwakenCreated handles those in a build, and
        // OnHierarchyActiveChanged those on an inactive object.
        if (IsPendingBuild(obj) || !obj.ActiveInHierarchy) return;
        Awaken(b);
    }

    private static bool IsPendingBuild(SceneObject obj) => obj.Building;

    private void Awaken(Behaviour b)
    {
        if (b.Awoken || b.IsDestroyed) return;
        // Set before the handler runs, so an Awake that switches its own object off and on cannot
        // awaken the behaviour again.
        b.Awoken = true;
        var (hasUpdate, hasLate) = Overrides(b.GetType());
        if (hasUpdate) updaters.Add(b);
        if (hasLate) lateUpdaters.Add(b);
        Call(b, Handler.Awake);
        // Everything is checked again because Awake may have disabled the behaviour, switched its
        // object off or requested destruction.
        if (b.Enabled && !b.IsDestroyed && !IsDoomed(b) && b.GameObject.ActiveInHierarchy) CallEnable(b);
    }

    /// <summary>Destruction of the behaviour, its object or an ancestor was requested and has not taken effect yet.</summary>
    private static bool IsDoomed(Behaviour b)
    {
        if (b.IsPendingDestroy) return true;
        // Destroy marks only its direct target, so a doomed ancestor is found only by walking up.
        for (var t = b.GameObject.Transform; t != null; t = t.Parent)
            if (t.GameObject.IsPendingDestroy) return true;
        return false;
    }

    private void CallEnable(Behaviour b)
    {
        // EnableCalled pairs the handlers: OnEnable cannot repeat without an OnDisable between,
        // and CallDisable does nothing unless OnEnable came first.
        if (b.EnableCalled) return;
        b.EnableCalled = true;
        Call(b, Handler.OnEnable);
        // Switching off and on again before Start has run must not queue the behaviour a second
        // time.
        if (!b.Started && !b.QueuedForStart)
        {
            b.QueuedForStart = true;
            pendingStart.Add(b);
        }
    }

    private void CallDisable(Behaviour b)
    {
        if (!b.EnableCalled) return;
        b.EnableCalled = false;
        Call(b, Handler.OnDisable);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.Awoken || b.IsDestroyed) return;
        // Enabling a behaviour on an inactive object does nothing yet; OnHierarchyActiveChanged
        // calls OnEnable when the object becomes active.
        if (b.Enabled && b.GameObject.ActiveInHierarchy) CallEnable(b);
        else if (!b.Enabled) CallDisable(b);
    }

    /// <summary>Activation or deactivation of <paramref name="obj"/> reached its whole active subtree.</summary>
    internal void OnHierarchyActiveChanged(SceneObject obj, bool nowActive)
    {
        if (obj.IsDestroyed || IsPendingBuild(obj)) return;
        // A handler below may switch another object on or off, so each change takes a list of its own from the pool;
        // switching a window on and off during play then allocates nothing.
        var behaviours = subtreeLists.Count > 0 ? subtreeLists.Pop() : new List<Behaviour>();
        try
        {
            // The list is filled before any handler runs, so handlers can change the tree without
            // disturbing the walk; the checks in the loop catch what they changed.
            CollectActiveSubtree(obj, behaviours);
            for (int i = 0; i < behaviours.Count; i++)
            {
                var b = behaviours[i];
                if (b.IsDestroyed) continue;
                if (nowActive)
                {
                    if (!b.GameObject.ActiveInHierarchy) continue; // an earlier handler switched it off again
                    if (!b.Awoken) Awaken(b);
                    else if (b.Enabled) CallEnable(b);
                }
                else
                {
                    CallDisable(b);
                }
            }
        }
        finally
        {
            behaviours.Clear();
            subtreeLists.Push(behaviours);
        }
        // Comes after the OnDisable calls, so routines those handlers start on the subtree's
        // behaviours are stopped too. Delayed calls are not cancelled here, only in
        // FinishBehaviour.
        if (!nowActive) StopWorkOfSubtree(obj);
    }

    private readonly Stack<List<Behaviour>> subtreeLists = new();

    private static void CollectActiveSubtree(SceneObject obj, List<Behaviour> into)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) into.Add(b);
        var children = obj.Transform.Children;
        // A child that is itself switched off was inactive before and after the change, so its
        // branch is left out. The starting object is taken regardless, since on deactivation its
        // own flag is already false.
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelfInternal) CollectActiveSubtree(children[i].GameObject, into);
    }

    /// <summary>Routines end when their object is switched off.</summary>
    private void StopWorkOfSubtree(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) Routines.StopAll(b);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) StopWorkOfSubtree(children[i].GameObject);
    }

    private static (bool Update, bool Late) Overrides([System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(Behaviour.Methods)] Type type)
    {
        // The cache is static and so shared between worlds, hence the lock.
        lock (overrides)
        {
            if (overrides.TryGetValue(type, out var known)) return known;
            const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance |
                                                         System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public;
            // Reflection returns the most derived method, so a declaring type other than Behaviour
            // means an override. A class overriding only Update yields (true, false) and joins
            // updaters but not lateUpdaters.
            bool Overridden(string name) => type.GetMethod(name, flags, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
            var result = (Overridden(nameof(Behaviour.Update)), Overridden(nameof(Behaviour.LateUpdate)));
            overrides[type] = result;
            return result;
        }
    }

    // ---- Building object trees ----

    /// <summary>
    /// Runs <paramref name="build"/> with creation handlers held back, then runs Awake and OnEnable for every object
    /// it created that is active in the hierarchy, in creation order.
    /// </summary>
    public T Build<T>(Func<T> build)
    {
        buildScopes.Push(new List<SceneObject>());
        T result;
        List<SceneObject> created;
        try
        {
            result = build();
        }
        finally
        {
            // Popped even when the build throws; otherwise objects created later would be recorded
            // in a scope that has ended.
            created = buildScopes.Pop();
        }
        AwakenCreated(created);
        return result;
    }

    private void AwakenCreated(List<SceneObject> created)
    {
        // Cleared for all objects before the first handler, so that a handler which adds a
        // component to a later object, or activates one, takes effect at once instead of being
        // held back.
        foreach (var obj in created) obj.Building = false;
        foreach (var obj in created)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            // Copied because Awake may add components, which OnComponentAdded awakens itself.
            // Activity is tested per behaviour, as an earlier one may have switched the object
            // off.
            foreach (var c in obj.Components.ToArray())
                if (c is Behaviour b && !b.Awoken && obj.ActiveInHierarchy) Awaken(b);
        }
    }

    internal SceneObject Instantiate(ObjectTemplate template, System.Numerics.Vector3? position, System.Numerics.Quaternion? rotation, Transform? parent)
    {
        return Build(() =>
        {
            var root = template.Build();
            // Parented first with local values kept, because the Position and Rotation setters
            // convert world values through the parent. Under an unrotated, unscaled parent at (10,
            // 0, 0), position (12, 0, 0) is stored as local (2, 0, 0). Without a position, the
            // template's local one applies. All this happens inside Build, so Awake already sees
            // the final placement.
            if (parent != null) root.Transform.SetParent(parent, false);
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
            return root;
        });
    }
}
