using System.Numerics;

namespace Longshot.Game.Content.Levels;

/// <summary>A path someone of the objective travels (a moving target's vehicle, a friendly on foot), at a speed in metres per second.</summary>
public sealed record ObjectiveRoute(Vector3[] Points, float Speed, CarrierKind Carrier = CarrierKind.Truck)
{
    public Vector3 Start => Points[0];
    public Vector3 End => Points[^1];

    /// <summary>The route as the placer's kind of road, so nothing is built across it.</summary>
    public TruckRoute AsRoad() => new(Points[0], Points[1..]);

    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < Points.Length; i++) length += Vector3.Distance(Points[i - 1], Points[i]);
            return length;
        }
    }
}
