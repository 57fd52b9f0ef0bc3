namespace Longshot.Game.Arsenal;

/// <summary>
/// What a fitted part changes in a mission: how far enemies hear a shot (a share of the weapon's own distance),
/// and for a sight the field of view the aim comes up at and the narrowest it zooms to (0 leaves the weapon's own).
/// </summary>
public readonly record struct PartEffect(float NoiseScale = 1f, float ZoomFieldOfView = 0f, float StrongestFieldOfView = 0f, float RecoilScale = 1f)
{
    public static readonly PartEffect None = new();
}
