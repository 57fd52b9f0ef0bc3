using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Time;

namespace Longshot.Game.Mission;

/// <summary>
/// Esc (the "Pause" button) opens the pause popup during play, as the on-screen pause button does. While the
/// popup is up the same key is its cancel (resume): the press that closed it must not open it again.
/// </summary>
public sealed class PauseKey : Behaviour
{
    public GameManager? manager;
    private bool pauseWasOpen;

    protected override void Update()
    {
        if (manager == null || !GameInput.GetButtonDown("Pause") || pauseWasOpen) return;
        if (manager.isFinished || manager.msnPanel is { ActiveSelf: true } || GameTime.TimeScale < 0.5f) return;
        if (PauseOpen()) return;
        manager.BtnPause();
    }

    protected override void LateUpdate() => pauseWasOpen = PauseOpen();

    // Either pause popup: the campaign's, or the kind-driven one the numbered levels use.
    private bool PauseOpen() => PausePopups.Of(World).AnyOpen;
}
