using System.Numerics;

namespace Longshot.Game.Content.Levels;

/// <summary>What a sabotage mission's target object is.</summary>
public enum SabotageKind
{
    Generator,
    FuelDrums,
    Transmitter,
}

/// <summary>Where a sabotage mission's target object stands, which way it faces (degrees) and what it is.</summary>
public sealed record SabotageSpot(Vector3 Position, float BearingDegrees, SabotageKind Kind);
