using Longshot.Engine.Core;
using Longshot.Game.State;

namespace Longshot.Game.Tests.State;

/// <summary>A scene manager that counts its own creation steps and notes whether each ran on a duplicate.</summary>
public sealed class CountingManager : Singleton<CountingManager>
{
    /// <summary>One entry per creation step in the current world: true when it ran on a duplicate.</summary>
    public static List<bool> CreatedAsDuplicate => World.Current.Service(static _ => new Notes()).Steps;

    private sealed class Notes
    {
        public readonly List<bool> Steps = new();
    }

    public bool RegisteredWhenOwnStepRan { get; private set; }

    protected override void OnCreated()
    {
        CreatedAsDuplicate.Add(IsDuplicate);
        RegisteredWhenOwnStepRan = ReferenceEquals(Instance, this);
    }
}
