using Longshot.Engine.Core;

namespace Longshot.Engine.Tests.Core;

/// <summary>Counts its pings (delayed calls) and the steps of its routine, and writes its disable and destroy into a journal.</summary>
public class Pinger : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public int Pings { get; private set; }
    public int Ticks { get; private set; }

    public void Ping() => Pings++;

    public IEnumerator<object?> Tick()
    {
        while (true)
        {
            Ticks++;
            yield return null;
        }
    }

    protected override void OnDisable() => Journal.Add("pinger.OnDisable");
    protected override void OnDestroy() => Journal.Add("pinger.OnDestroy");
}
