using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.Services;
using Longshot.Engine.Settings;

namespace Longshot.Engine.Hosting;

/// <summary>
/// Runs a world without a window: build scenes, step frames with a fixed step, script input per frame, then
/// read the log, the stored settings and the scene graph. Tests and the --headless mode use it; the desktop
/// window uses it too, stepping with the real frame time.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly List<Action<World>> beforeFrame = new();
    private LogEntry? firstException;

    public EngineHost(ISettingsStore? settings = null, float fixedStep = 1f / 60f, bool throwOnLoggedException = false)
    {
        World = new World(settings);
        World.Log.FrameSource = () => World.Clock.FrameCount;
        World.Log.ExceptionLogged += e => firstException ??= e;
        StoredValueWarnings.Attach(World.Settings, World.Log);
        FixedStep = fixedStep;
        ThrowOnLoggedException = throwOnLoggedException;
        World.SetCurrent(World);
        // UI dispatch and the trigger pass are part of every world's frame; tweens and audio join a world on first use.
        Longshot.Engine.Ui.UiSystem.Install(World);
        PhysicsSystem.Install(World);
    }

    public World World { get; }
    public float FixedStep { get; set; }

    /// <summary>When set, a logged exception makes <see cref="Step"/> throw after the frame (tests use this).</summary>
    public bool ThrowOnLoggedException { get; set; }

    public InputState Input => World.Input;
    public LogBook Log => World.Log;
    public ISettingsStore Settings => World.Settings;
    public RecordingLinkOpener? Links => World.App.Links as RecordingLinkOpener;

    /// <summary>Loads a scene at once, outside any frame (the boot scene).</summary>
    public void Boot(string sceneName)
    {
        MakeCurrent();
        World.SwitchScene(sceneName);
        Check();
    }

    /// <summary>Runs once before each of the following frames, to script input.</summary>
    public void BeforeEachFrame(Action<World> script) => beforeFrame.Add(script);

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FixedStep"/> seconds each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) StepOnce(FixedStep);
    }

    /// <summary>Runs frames of <see cref="FixedStep"/> until at least <paramref name="seconds"/> of unscaled time passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FixedStep - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Runs one frame with the given real step (the window's frame time).</summary>
    public void StepOnce(float unscaledStep)
    {
        MakeCurrent();
        foreach (var script in beforeFrame) script(World);
        World.Step(unscaledStep);
        Check();
    }

    /// <summary>Makes this host's world the current one (tests that run several hosts switch between them).</summary>
    public void MakeCurrent() => World.SetCurrent(World);

    private void Check()
    {
        if (!ThrowOnLoggedException || firstException is null) return;
        var e = firstException;
        firstException = null;
        throw new InvalidOperationException($"an exception was logged in frame {e.Frame}: {e.Text}", e.Exception);
    }

    public void Dispose() => World.Dispose();
}
