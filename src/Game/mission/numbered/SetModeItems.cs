using Longshot.Engine.Core;
using Longshot.Engine.Settings;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Mission;

/// <summary>Switches on the items of the mode chosen on the mode panel (stored under "ChNo") and off those of every other mode.</summary>
public sealed class SetModeItems : Behaviour
{
    public SceneObject[] modes = Array.Empty<SceneObject>();

    protected override void OnEnable()
    {
        foreach (var mode in modes) mode.SetActive(false);
        int chosen = StoredSettings.GetInt(SettingsKeys.ChNo);
        // A mode number the scene has no items for (a store edited by hand) falls back to the first mode.
        if (chosen < 0 || chosen >= modes.Length) chosen = 0;
        if (modes.Length > 0) modes[chosen].SetActive(true);
    }
}
