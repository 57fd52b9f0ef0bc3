using Longshot.Engine.Core;

namespace Longshot.Game.State;

/// <summary>Marks its object to survive scene loads, on its first frame.</summary>
public sealed class DonotDestroy : Behaviour
{
    protected override void Start() => GameObject.KeepAcrossSceneLoads();
}
