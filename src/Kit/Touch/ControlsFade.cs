using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Kit.Touch;

/// <summary>
/// Dims the on-screen controls while the cursor is captured (the mouse then aims and cannot reach them) and shows
/// them fully once it is free. Only a change of state touches the images.
/// </summary>
public sealed class ControlsFade : Behaviour
{
    public const float CapturedAlpha = 0.4f;

    private readonly List<(Image Image, float Alpha)> images = new();
    private readonly List<(Label Label, float Alpha)> labels = new();
    private bool? dimmed;

    protected override void Awake()
    {
        foreach (var image in GameObject.GetComponentsInChildren<Image>(includeInactive: true)) images.Add((image, image.Color.A));
        foreach (var label in GameObject.GetComponentsInChildren<Label>(includeInactive: true)) labels.Add((label, label.Color.A));
    }

    protected override void LateUpdate()
    {
        bool dim = World.Input.CursorCaptured;
        if (dimmed == dim) return;
        dimmed = dim;
        float k = dim ? CapturedAlpha : 1f;
        foreach (var (image, alpha) in images) image.Color = image.Color with { A = alpha * k };
        foreach (var (label, alpha) in labels) label.Color = label.Color with { A = alpha * k };
    }
}
