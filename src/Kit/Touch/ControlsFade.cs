using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Ui;

namespace Longshot.Kit.Touch;

/// <summary>
/// Fades the on-screen controls out of play while a mouse or a gamepad is in use, so they hide nothing at the
/// view's edge: they go while the cursor is captured (the mouse then aims and cannot reach them) and once a
/// gamepad's stick or button moves, and come back on a touch (a press on the screen while the cursor is free).
/// Only a change of state touches the images.
/// </summary>
public sealed class ControlsFade : Behaviour
{
    /// <summary>How much of their own alpha the controls keep while faded out.</summary>
    public const float FadedAlpha = 0f;

    private const float StickThreshold = 0.3f;
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private readonly List<(Image Image, float Alpha)> images = new();
    private readonly List<(Label Label, float Alpha)> labels = new();
    private bool? faded;
    private bool padInUse;

    /// <summary>True while the controls are faded out.</summary>
    public bool Faded => faded == true;

    protected override void Awake()
    {
        foreach (var image in GameObject.GetComponentsInChildren<Image>(includeInactive: true)) images.Add((image, image.Color.A));
        foreach (var label in GameObject.GetComponentsInChildren<Label>(includeInactive: true)) labels.Add((label, label.Color.A));
    }

    protected override void LateUpdate()
    {
        var input = World.Input;
        if (PadMoved(input)) padInUse = true;
        else if (!input.CursorCaptured && input.GetPointerDown(PointerButton.Left)) padInUse = false;
        bool fade = input.CursorCaptured || padInUse;
        if (faded == fade) return;
        faded = fade;
        float k = fade ? FadedAlpha : 1f;
        foreach (var (image, alpha) in images) image.Color = image.Color with { A = alpha * k };
        foreach (var (label, alpha) in labels) label.Color = label.Color with { A = alpha * k };
    }

    private static bool PadMoved(InputState input)
    {
        if (input.LeftStick.LengthSquared() > StickThreshold * StickThreshold || input.RightStick.LengthSquared() > StickThreshold * StickThreshold) return true;
        foreach (var b in PadButtons)
            if (input.GetGamepad(b)) return true;
        return false;
    }
}
