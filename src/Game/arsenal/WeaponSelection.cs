namespace Longshot.Game.Arsenal;

/// <summary>Positions of the selected category and weapon, as a reading of the weapons document reports them.</summary>
public readonly record struct WeaponSelection(int CategoryIndex, int WeaponIndex);
