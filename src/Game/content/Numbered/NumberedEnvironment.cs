namespace Longshot.Game.Content.Numbered;

/// <summary>Where a numbered level is played.</summary>
public enum NumberedEnvironment
{
    City,
    Mountain,
    Forest,
}
