namespace Longshot.Game.Mission;

/// <summary>The kind of a <see cref="PanelManager"/> panel.</summary>
public enum WindowType
{
    Pause = 0,
    LevelUp = 1,
    LevelFail = 2,
}
