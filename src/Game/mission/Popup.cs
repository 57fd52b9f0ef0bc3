namespace Longshot.Game.Mission;

/// <summary>The kind of a <see cref="PopupGameplay"/>.</summary>
public enum Popup
{
    Pause = 0,
    LevelUp = 1,
    LevelFail = 2,
}
