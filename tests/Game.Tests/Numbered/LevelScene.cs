using Longshot.Engine.Core;
using Longshot.Game.Content.Numbered;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Support;
using Longshot.Kit;
using Longshot.Kit.Player;

namespace Longshot.Game.Tests.Numbered;

/// <summary>One numbered level's scene started directly on a store that picked it, and its briefing passed.</summary>
public sealed class LevelScene : IDisposable
{
    public LevelScene(int level, bool start = true, Action<KeptStore>? prepare = null)
    {
        var store = new KeptStore();
        store.SetInt("_Level", level);
        store.SetInt("GameRated", 1);
        prepare?.Invoke(store);
        Flow = new NumberedFlow(store, NumberedLevelScene.Name, 1f / 60f);
        if (start) Flow.Click("btnStart");
    }

    public NumberedFlow Flow { get; }
    public GameManager Manager => GameManager.Instance;
    public FirstPersonController Player => FirstPersonKit.Current.Player!;

    public T Find<T>() where T : class => Objects.FindFirst<T>(includeInactive: true)!;

    public SceneObject Named(string name) => World.Current.FindByNameIncludingInactive(name)!;

    /// <summary>Puts the player somewhere at rest, as a script would, for the trigger under test.</summary>
    public void PutPlayer(System.Numerics.Vector3 at)
    {
        Player.Place(at, 0f);
        Flow.Host.Step(2);
    }

    public void Seconds(float seconds) => Flow.Host.StepSeconds(seconds);

    public void Dispose() => Flow.Dispose();
}
