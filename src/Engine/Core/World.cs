using System.Numerics;
using Longshot.Engine.Input;
using Longshot.Engine.Routines;
using Longshot.Engine.Scenes;
using Longshot.Engine.Services;
using Longshot.Engine.Settings;
using Longshot.Engine.Time;

namespace Longshot.Engine.Core;

/// <summary>
/// Everything that is running: the loaded scenes and their objects, the behaviours' schedule, time, input,
/// routines, delayed calls, the log, stored settings and services. The static facades (<see cref="GameTime"/>,
/// <see cref="SceneManager"/>, <see cref="StoredSettings"/>, <see cref="Log"/>, ...) reach the current world through
/// <see cref="Current"/>. The current world belongs to the flow of execution that made it current (a test, say), so
/// several worlds can run side by side on different threads, each seeing its own. The frame itself is <see cref="Step"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    // The world made current in this flow of execution; it follows awaits and the work the flow starts. Another
    // flow (a test running beside this one) never sees it.
    private static readonly AsyncLocal<CurrentSlot?> flowCurrent = new();

    private sealed class CurrentSlot(World? world)
    {
        public readonly World? World = world;
    }

    private readonly List<SceneObject> objects = new();
    private readonly List<Behaviour> updaters = new();
    private readonly List<Behaviour> lateUpdaters = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject Target, double Due)> delayedDestroys = new();
    private readonly Stack<List<SceneObject>> buildScopes = new();
    private readonly List<Action>[] systems = { new(), new(), new(), new() };
    private bool behavioursRemoved;

    public World(ISettingsStore? settings = null)
    {
        Settings = settings ?? new MemorySettingsStore();
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Scenes = new SceneRegistry();
        Survivors = new Scene("DontDestroyOnLoad", this);
        ActiveScene = new Scene("", this);
    }

    /// <summary>The running world of this flow of execution. Set by the host that creates it.</summary>
    public static World Current => CurrentOrNull ?? throw new InvalidOperationException("no engine world is running; create an EngineHost first");

    public static bool HasCurrent => CurrentOrNull != null;

    private static World? CurrentOrNull => flowCurrent.Value?.World;

    /// <summary>Makes <paramref name="world"/> the current world of this flow of execution (null: none).</summary>
    public static void SetCurrent(World? world)
    {
        // Hosts call this every frame: setting an unchanged value would allocate a new execution context each time.
        if (flowCurrent.Value is { } slot && ReferenceEquals(slot.World, world)) return;
        flowCurrent.Value = new CurrentSlot(world);
    }

    /// <summary>Makes this world current for the calling flow until the returned scope is disposed, then restores the one before.</summary>
    public CurrentWorldScope MakeCurrent()
    {
        var scope = new CurrentWorldScope(CurrentOrNull);
        SetCurrent(this);
        return scope;
    }

    /// <summary>Puts back the world that was current before <see cref="MakeCurrent"/>.</summary>
    public readonly struct CurrentWorldScope(World? previous) : IDisposable
    {
        public void Dispose() => SetCurrent(previous);
    }

    public GameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public LogBook Log { get; } = new();
    public AppServices App { get; } = new();
    public ISettingsStore Settings { get; set; }
    public RoutineScheduler Routines { get; }
    public DelayedCallScheduler DelayedCalls { get; }
    public SceneRegistry Scenes { get; }
#pragma warning disable RS0030 // the world's own random: the one unseeded source, which a test replaces with a seeded one
    public System.Random Random { get; set; } = new();
#pragma warning restore RS0030
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Sky, ambient light and fog of the active scene; reset for every scene load.</summary>
    public Rendering.SceneLook Look { get; set; } = new();

    /// <summary>The scene that new objects go into, and whose name <see cref="SceneManager"/> reports.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holder of the objects that survive scene loads.</summary>
    public Scene Survivors { get; }

    /// <summary>Every live object of every loaded scene, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    private readonly Dictionary<Type, object> services = new();

    /// <summary>The world's single instance of an engine system, created on first use.</summary>
    public T Service<T>(Func<World, T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out object? s)) return (T)s;
        var created = create(this);
        services[typeof(T)] = created;
        return created;
    }

    /// <summary>Adds work that runs at a fixed point of every frame.</summary>
    public void AddSystem(FramePhase phase, Action run) => systems[(int)phase].Add(run);

    private void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception ex) { Log.Exception(ex, $"engine {phase} system"); }
        }
    }

    /// <summary>
    /// One frame. This is the only place the order of a frame is written; the phases, in order:
    /// <list type="number">
    /// <item>Time: the clock advances by <paramref name="unscaledStep"/> (scaled by the time scale).</item>
    /// <item>Starts: first-frame steps of the behaviours created by a scene build or during the frame before, so every
    /// callback of this frame finds them started.</item>
    /// <item>Input: the input model already holds this frame's input; UI dispatch runs (clicks, "Submit" and "Cancel"
    /// reach the controls) and input shields take what they cover (<see cref="FramePhase.Input"/>).</item>
    /// <item>Triggers: trigger enter, stay and exit (<see cref="FramePhase.Triggers"/>), after the first-frame steps of
    /// behaviours created by input callbacks.</item>
    /// <item>Updates: first-frame steps of behaviours created by trigger callbacks, then every-frame steps.</item>
    /// <item>Routines: routines, delayed calls, then tweens (<see cref="FramePhase.Routines"/>).</item>
    /// <item>Late: the late pass, then audio bookkeeping (<see cref="FramePhase.Late"/>).</item>
    /// <item>Destruction: destruction requested during the frame takes effect.</item>
    /// <item>Scene switch: a requested scene is built; what its build destroyed is gone before its first frame.</item>
    /// <item>Input roll-over: this frame's input becomes the previous frame's.</item>
    /// </list>
    /// </summary>
    public void Step(float unscaledStep)
    {
        Clock.Advance(unscaledStep);
        RunStarts();
        RunSystems(FramePhase.Input);
        RunStarts();
        RunSystems(FramePhase.Triggers);
        RunStarts();
        RunUpdates();
        Routines.Resume();
        DelayedCalls.RunDue();
        RunSystems(FramePhase.Routines);
        RunLateUpdates();
        RunSystems(FramePhase.Late);
        ProcessDelayedDestroys();
        ProcessDestroyQueue();
        ProcessSceneSwitch();
        Input.EndFrame();
    }

    /// <summary>
    /// First-frame steps of the behaviours waiting for one. A behaviour whose object is already on its way out (a
    /// duplicate that destroyed itself in its creation step) never starts, and so never gets a per-frame step.
    /// </summary>
    private void RunStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            b.QueuedForStart = false;
            if (b.IsDestroyed || b.Started || !b.IsActiveAndEnabled || IsDoomed(b)) continue;
            b.Started = true;
            Call(b, Handler.Start);
        }
        pendingStart.Clear();
    }

    private void RunUpdates()
    {
        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var b = updaters[i];
            if (b.Started && !b.IsDestroyed && b.IsActiveAndEnabled) Call(b, Handler.Update);
        }
    }

    private void RunLateUpdates()
    {
        int count = lateUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            var b = lateUpdaters[i];
            if (b.Started && !b.IsDestroyed && b.IsActiveAndEnabled) Call(b, Handler.LateUpdate);
        }
    }

    public void Dispose()
    {
        Settings.Dispose();
        if (flowCurrent.Value is { } slot && slot.World == this) flowCurrent.Value = new CurrentSlot(null);
    }
}
