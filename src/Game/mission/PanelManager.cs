using Longshot.Engine.Core;
using Longshot.Engine.Time;
using Longshot.Game.Audio;

namespace Longshot.Game.Mission;

/// <summary>
/// A general panel: slows the game while a pause panel shows, removes itself when hidden, and offers resume,
/// home, restart and click sounds (silent while sound is switched off).
/// </summary>
public sealed class PanelManager : Behaviour
{
    public const float PauseTimeScale = 0.03f;

    public WindowType panelType;
    public string homeSceneName = PopupExits.HomeScene;
    public ObjectTemplate? SoundClick;
    public ObjectTemplate? ButtonClick;
    public ObjectTemplate? SelectClick;
    public ObjectTemplate? swapClick;

    protected override void OnEnable()
    {
        if (panelType == WindowType.Pause) GameTime.TimeScale = PauseTimeScale;
    }

    protected override void OnDisable()
    {
        if (!GameObject.IsPendingDestroy && !GameObject.IsDestroyed) Objects.Destroy(GameObject);
    }

    public void Resume() => PopupExits.Close(this);

    public void Home() => PopupExits.LoadThenClose(this, homeSceneName);

    public void Restart() => PopupExits.Restart(this);

    public void TimeScaleHandler(float val) => GameTime.TimeScale = val;

    public void ButtonClickSound() => Click(SoundClick);

    public void ButtonClickSimpleSound() => Click(ButtonClick);

    public void SelectClickSound() => Click(SelectClick);

    public void SwapClickSound() => Click(swapClick);

    private void Click(ObjectTemplate? sound) => ClickSound.Play(sound, Transform.Position);
}
