using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Levels;

/// <summary>Makes the people of a level: armed enemies and hostages, as the first-person kit wants them.</summary>
public interface ILevelCast
{
    /// <summary>An enemy standing at <paramref name="spot"/>; <paramref name="seed"/> varies its look.</summary>
    SceneObject Enemy(EnemySpot spot, int seed);

    /// <summary>A hostage standing at <paramref name="position"/>, turned by <paramref name="facingDegrees"/>.</summary>
    SceneObject Hostage(Vector3 position, float facingDegrees);
}
