using System.Numerics;

namespace Longshot.Game.Content.Levels;

/// <summary>
/// Where an enemy stands at the start (feet), which way it faces (bearing in degrees, 0 towards the player's start
/// facing reversed), the points it walks between (none for a still lookout), and the height of the perch it stands
/// on (0 on the ground).
/// </summary>
public sealed record EnemySpot(Vector3 Position, float FacingDegrees, Vector3[] Patrol, float PerchHeight)
{
    public bool Perched => PerchHeight > 0f;
}
