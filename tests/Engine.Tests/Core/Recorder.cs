/*
 * A test behaviour that logs each engine lifecycle call it receives, and on Awake, Start and
 * Update then runs a callback the test can supply.
 */
using Longshot.Engine.Core;

namespace Longshot.Engine.Tests.Core;

/// <summary>Writes every lifecycle call into a shared journal as "name.Handler".</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Each recorder starts with its own list, so calls logged before a shared one is assigned stay
    /// behind.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public Action<Recorder>? OnUpdate { get; set; }
    public Action<Recorder>? OnAwake { get; set; }
    public Action<Recorder>? OnStart { get; set; }

    private void Note(string what) => Journal.Add($"{Name}.{what}");

    protected override void Awake()
    {
        // Noted before the callback, so entries the callback causes come later.
        Note("Awake");
        OnAwake?.Invoke(this);
    }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start()
    {
        Note("Start");
        OnStart?.Invoke(this);
    }
    protected override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
