using Longshot.Engine.Core;
using Longshot.Game.Audio;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>The mode screen's handler: records the chosen mode index and makes the four click sounds (silent while sound is off).</summary>
public sealed class ModeHandler : Behaviour
{
    /// <summary>The mode handler created last.</summary>
    public static ModeHandler? ins;

    public Modes[] modes = Array.Empty<Modes>();
    public ObjectTemplate? SoundClick;
    public ObjectTemplate? ButtonClick;
    public ObjectTemplate? SelectClick;
    public ObjectTemplate? swapClick;

    protected override void Awake() => ins = this;

    public void ModeButtonClick(int ID) => GlobalValue.CurrentModeIndex = ID;

    public void ButtonClickSound() => Click(SoundClick);

    public void ButtonClickSimpleSound() => Click(ButtonClick);

    public void SelectClickSound() => Click(SelectClick);

    public void SwapClickSound() => Click(swapClick);

    private void Click(ObjectTemplate? sound) => ClickSound.Play(sound, Transform.Position);
}
