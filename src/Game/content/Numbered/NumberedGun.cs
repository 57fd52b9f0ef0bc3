namespace Longshot.Game.Content.Numbered;

/// <summary>
/// A gun of the numbered levels' own row: the numbers the gun selection shows, its price in the numbered levels'
/// cash, whether it is a scoped rifle, and the model variant it is drawn with.
/// </summary>
public sealed record NumberedGun(string Name, NumberedGunKind Kind, int Bullets, float ReloadSeconds, int Damage, int Price, int Variant)
{
    public bool IsSniper => Kind == NumberedGunKind.Sniper;
}
