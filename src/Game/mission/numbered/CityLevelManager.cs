using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>Marks a city level; it has no behaviour of its own.</summary>
public sealed class CityLevelManager : Behaviour
{
}
