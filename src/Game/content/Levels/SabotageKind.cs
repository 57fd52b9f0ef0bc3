namespace Longshot.Game.Content.Levels;

/// <summary>What a sabotage mission's target object is.</summary>
public enum SabotageKind
{
    Generator,
    FuelDrums,
    Transmitter,
}
