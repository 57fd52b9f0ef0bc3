namespace Longshot.Kit.Damage;

/// <summary>What a shot did to the body it met: nothing (dead already, or not a body), a wound, or the fatal hit.</summary>
public enum HitKind
{
    None,
    Hit,
    Kill,
}
