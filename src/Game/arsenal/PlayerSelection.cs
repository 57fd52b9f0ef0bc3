using Longshot.Engine.Core;

namespace Longshot.Game.Arsenal;

/// <summary>A player-selection dialog that gives way to a loading panel when a player is pressed.</summary>
public sealed class PlayerSelection : Behaviour
{
    public SceneObject? dailPlayerSelection;
    public SceneObject? loading;

    /// <summary>Hides the dialog and shows the loading panel; the level number is not used.</summary>
    public void PressPlayer(int levelNo)
    {
        dailPlayerSelection?.SetActive(false);
        loading?.SetActive(true);
    }
}
