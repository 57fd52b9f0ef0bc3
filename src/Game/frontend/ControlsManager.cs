using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Ui;
using Longshot.Game.Controls;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>
/// The controls view opened from the settings: every control with its two keyboard-and-mouse slots and its gamepad
/// slot. Clicking a slot waits for the next key, mouse button or gamepad button and binds it there (a binding taken
/// elsewhere is swapped); Esc stops waiting; reset brings the defaults back. Every change is stored and applied at once.
/// </summary>
public sealed class ControlsManager : Singleton<ControlsManager>
{
    public const string Waiting = "Press...";

    /// <summary>One caption label per slot: [action][slot].</summary>
    public Label[][] slotLabels = Array.Empty<Label[]>();

    /// <summary>The slot waiting for a press, if any.</summary>
    public (int Action, BindingSlot Slot)? listening;

    /// <summary>The window's close button: while a slot waits, Esc stops the waiting instead of closing the window.</summary>
    public Button? closeButton;

    private int listenFrom;

    protected override void Start() => ShowAll();

    /// <summary>Waits for the next press for this slot (from the next frame, so the click that chose it does not count).</summary>
    public void Listen(int action, BindingSlot slot)
    {
        listening = (action, slot);
        listenFrom = World.Current.Clock.FrameCount + 1;
        if (closeButton != null) closeButton.IsCancel = false;
        ShowAll();
        slotLabels[action][(int)slot].Text = Waiting;
    }

    public void OnResetClick()
    {
        listening = null;
        PlayerBindings.Reset();
        ShowAll();
    }

    protected override void Update()
    {
        if (listening is not { } wanted || World.Current.Clock.FrameCount < listenFrom) return;
        var input = World.Current.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            listening = null;
            ShowAll();
            return;
        }
        if (Pressed(input, wanted.Slot) is not { } binding) return;
        listening = null;
        PlayerBindings.Assign(wanted.Action, wanted.Slot, binding);
        ShowAll();
    }

    /// <summary>A gamepad button for the gamepad slot; a key or mouse button for the others.</summary>
    private static InputBinding? Pressed(InputState input, BindingSlot slot)
    {
        if (slot == BindingSlot.Pad)
        {
            foreach (var g in Enum.GetValues<GamepadButton>())
                if (input.GetGamepadDown(g)) return InputBinding.Of(g);
            return null;
        }
        foreach (var k in Enum.GetValues<Key>())
            if (k != Key.None && input.GetKeyDown(k)) return InputBinding.Of(k);
        foreach (var p in Enum.GetValues<PointerButton>())
            if (input.GetPointerDown(p)) return InputBinding.Of(p);
        return null;
    }

    private void ShowAll()
    {
        if (listening == null && closeButton != null) closeButton.IsCancel = true;
        var slots = PlayerBindings.Current();
        for (int a = 0; a < slotLabels.Length && a < slots.Length; a++)
            for (int s = 0; s < 3; s++) slotLabels[a][s].Text = BindingNames.Display(slots[a][s]);
    }

    public void Dispose() => Objects.Destroy(GameObject);
}
