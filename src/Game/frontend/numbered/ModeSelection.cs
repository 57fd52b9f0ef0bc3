using Longshot.Engine.Core;
using Longshot.Engine.Settings;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>The mode panel: stores the chosen mode number under "ChNo" and opens the level panel of the canvas menu.</summary>
public sealed class ModeSelection : Behaviour
{
    public void SelectMode(int ChNo)
    {
        StoredSettings.SetInt(SettingsKeys.ChNo, ChNo);
        CanvasMenu.instance?.dailLevelSelection?.SetActive(true);
    }

    public void BackBtn() => CanvasMenu.instance?.dailMainMenu?.SetActive(true);
}
