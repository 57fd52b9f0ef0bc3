using Longshot.Engine.Core;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>Names the landmark a level object is (its colliders are its children), for the level's checks and for tools.</summary>
public sealed class LandmarkMarker : Component
{
    public Landmark Kind { get; set; }

    /// <summary>The footprint it was placed with.</summary>
    public LandmarkSpot? Spot { get; set; }
}
