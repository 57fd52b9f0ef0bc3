using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Core;

/// <summary>Notes its first-frame step and every callback that reaches it, and whether it had started by then.</summary>
public class FirstFrameProbe : Behaviour
{
    public List<string> Journal { get; set; } = new();

    private bool started;

    protected override void Start()
    {
        started = true;
        Journal.Add($"{Name}.Start");
    }

    /// <summary>A button listener: what a window's own handler would do.</summary>
    public void OnSubmitClick() => Journal.Add($"{Name}.Click{(started ? "" : " before Start")}");

    protected override void OnTriggerEnter(Collider other) => Journal.Add($"{Name}.Enter{(started ? "" : " before Start")}");
}
