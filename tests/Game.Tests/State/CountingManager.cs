using Longshot.Game.State;

namespace Longshot.Game.Tests.State;

/// <summary>A scene manager that counts its own creation steps and notes whether each ran on a duplicate.</summary>
public sealed class CountingManager : Singleton<CountingManager>
{
    public static List<bool> CreatedAsDuplicate { get; } = new();

    public bool RegisteredWhenOwnStepRan { get; private set; }

    protected override void OnCreated()
    {
        CreatedAsDuplicate.Add(IsDuplicate);
        RegisteredWhenOwnStepRan = ReferenceEquals(Instance, this);
    }
}
