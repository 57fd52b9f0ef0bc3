namespace Longshot.Game.Frontend;

/// <summary>How hard the enemies are: easy, normal (their own numbers) or hard.</summary>
public enum Difficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
