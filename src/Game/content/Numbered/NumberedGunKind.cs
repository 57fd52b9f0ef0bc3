namespace Longshot.Game.Content.Numbered;

/// <summary>What kind of gun a numbered gun is: the scoped rifle, an assault rifle or a shotgun.</summary>
public enum NumberedGunKind
{
    Sniper,
    Assault,
    Shotgun,
}
