namespace Longshot.Game.Custom;

/// <summary>Why a player's mission file cannot be played: the file, the line and what is wrong there.</summary>
public sealed record PlayerMissionFault(string File, int Line, string What)
{
    public override string ToString() => $"{File}, line {Line}: {What}";
}
