using System.Numerics;
using Longshot.Game.Content.Levels.Landmarks;

namespace Longshot.Game.Content.Levels;

/// <summary>
/// Everything a mission's level holds, as plain data: the player's start (standing on a raised nest facing -Z),
/// the enemies, hostages, cover and dressing, the truck's route, the wind and the look. The level builder turns
/// it into scene objects; tests read it directly.
/// </summary>
public sealed record LevelLayout
{
    /// <summary>Height of the player's nest; the start position stands on it.</summary>
    public float NestHeight { get; init; }

    /// <summary>The nest's parapet is drawn but not solid: the level's goal leads the player off the nest on foot.</summary>
    public bool OpenNest { get; init; }
    public Vector3 StartPosition { get; init; }

    /// <summary>Bearing of the start facing in degrees (0 looks along -Z).</summary>
    public float StartFacingDegrees { get; init; }

    /// <summary>How far the start view looks down (degrees, negative below the horizon), towards the enemies.</summary>
    public float StartPitchDegrees { get; init; }

    public required List<EnemySpot> Enemies { get; init; }
    public required List<Vector3> Hostages { get; init; }
    public required List<PropSpot> Props { get; init; }
    public TruckRoute? Truck { get; init; }

    /// <summary>Steady wind in metres per second (horizontal).</summary>
    public Vector3 Wind { get; init; }

    public required LevelLook Look { get; init; }
    public int TerrainSeed { get; init; }
    public RegionStyle Style { get; init; }

    /// <summary>Harbour levels: the quay edge runs along this z; beyond it (further along -Z) lies the water.</summary>
    public float? ShoreZ { get; init; }

    /// <summary>Where a pier running straight out from the quay ends; its deck top is at this point's height.</summary>
    public Vector3? PierEnd { get; init; }

    /// <summary>The landmarks the briefing names, as placed (areas such as the quay or the woods with no footprint).</summary>
    public List<LandmarkSpot> Landmarks { get; init; } = new();

    /// <summary>Buildings and other pieces of the region's kit that dress the level beyond the named places.</summary>
    public List<LandmarkSpot> Dressing { get; init; } = new();

    /// <summary>The shaped ground.</summary>
    public required LevelTerrain Terrain { get; init; }

    /// <summary>The mountain road's centre line (empty elsewhere).</summary>
    public List<Vector3> Road { get; init; } = new();

    /// <summary>What the mission asks beyond its kills; the fields below hold what that objective places.</summary>
    public Campaign.MissionKind Kind { get; init; }

    /// <summary>A moving target's route and vehicle; the enemy at <see cref="RiderIndex"/> rides it.</summary>
    public ObjectiveRoute? Escape { get; init; }
    public int RiderIndex { get; init; } = -1;

    /// <summary>The route a friendly to be protected walks.</summary>
    public ObjectiveRoute? FriendlyWalk { get; init; }

    /// <summary>The enemy who shows himself at a doorway for a few seconds at a time (-1: none).</summary>
    public int DoorwayIndex { get; init; } = -1;

    /// <summary>The object a sabotage mission's player must destroy.</summary>
    public SabotageSpot? Sabotage { get; init; }
}
