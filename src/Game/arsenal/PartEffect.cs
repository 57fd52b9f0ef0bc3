namespace Longshot.Game.Arsenal;

/// <summary>
/// What a fitted part changes in a mission, as shares of the weapon's own numbers: how far enemies hear a shot,
/// how far the view kicks, the field of view the aim comes up at and the narrowest a scope zooms to (a smaller
/// share zooms closer).
/// </summary>
public readonly record struct PartEffect(float NoiseScale = 1f, float RecoilScale = 1f, float ZoomScale = 1f, float StrongestScale = 1f)
{
    public static readonly PartEffect None = new(NoiseScale: 1f);
}
