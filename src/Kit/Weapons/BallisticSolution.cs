using System.Numerics;

namespace Longshot.Kit.Weapons;

/// <summary>Where a round is after flying to a range: the point, the flight time, and how far gravity and wind moved it off the line of aim.</summary>
public readonly record struct BallisticSolution(Vector3 Point, float FlightTime, float Drop, Vector3 Drift);
