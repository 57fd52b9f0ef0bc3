namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>How the generator places a landmark.</summary>
public enum LandmarkRole
{
    /// <summary>A high place: one stands under each lookout; also placed once as a backdrop when named without lookouts.</summary>
    Perch,

    /// <summary>One of a kind, placed behind the middle of the enemies.</summary>
    Unique,

    /// <summary>A small piece repeated behind the enemies (houses, stalls, stacks, log piles).</summary>
    Piece,

    /// <summary>Part of the ground or spread over the level (quay, road, woods, dunes, river).</summary>
    Area,
}
