namespace Longshot.Game.Progress;

/// <summary>Which personal bests a win beat.</summary>
public readonly record struct NewBests(bool Time, bool Shots, bool Kill)
{
    public bool Any => Time || Shots || Kill;
}
