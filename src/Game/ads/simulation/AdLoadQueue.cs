using Longshot.Engine.Core;

namespace Longshot.Game.Ads.Simulation;

/// <summary>
/// Loads in flight of one simulated network. Each completes after the network's load delay in game time, so it
/// stands still while the time scale is 0; its outcome (filled or not) is drawn when it completes.
/// </summary>
public sealed class AdLoadQueue
{
    private readonly World world;
    private readonly AdNetworkSettings settings;
    private readonly List<(double Due, Action<bool> Complete)> pending = new();

    public AdLoadQueue(World world, AdNetworkSettings settings)
    {
        this.world = world;
        this.settings = settings;
        world.AddSystem(FramePhase.Routines, Tick);
    }

    public int InFlight => pending.Count;

    /// <summary>Starts a load; <paramref name="complete"/> gets true when the load is filled.</summary>
    public void Start(Action<bool> complete) => pending.Add((world.Clock.TimeExact + settings.LoadDelay, complete));

    private void Tick()
    {
        if (pending.Count > 0) CompleteDue();
    }

    // Apart from Tick so that the closure below is only allocated while loads are in flight.
    private void CompleteDue()
    {
        double now = world.Clock.TimeExact + 1e-9;
        var due = pending.Where(p => p.Due <= now).ToList();
        pending.RemoveAll(p => p.Due <= now);
        foreach (var (_, complete) in due)
        {
            bool filled = settings.FillRate >= 1f || (settings.FillRate > 0f && world.Random.NextDouble() < settings.FillRate);
            world.SafeCall(null, "ad load completion", () => complete(filled));
        }
    }
}
