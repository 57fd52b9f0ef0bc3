namespace Longshot.Game.Content.Levels;

/// <summary>What carries a moving target along its route.</summary>
public enum CarrierKind
{
    Truck,
    Locomotive,
    Launch,
    CableCar,
}
