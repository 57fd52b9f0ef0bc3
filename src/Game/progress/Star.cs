namespace Longshot.Game.Progress;

/// <summary>The three stars of a mission, as bits: one for the win, one inside the par time, one for a clean win.</summary>
[Flags]
public enum Star
{
    None = 0,
    Win = 1,
    Par = 2,
    Clean = 4,
    All = Win | Par | Clean,
}
