using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>
/// Labelled hold-over marks under the scope's centre, one per range in <see cref="Ranges"/>: each sits where a
/// round from the held rifle lands at that range, for the camera's current field of view, so it moves with the
/// zoom; the labels never overlap. Hidden with easy aim on and for weapons without drop.
/// </summary>
public sealed class HoldOverMarks : Kit.KitBehaviour
{
    public static readonly int[] Ranges = [100, 200, 300];
    private const float HalfHeight = 360f; // half the canvas's reference height, which the camera's view spans
    /// <summary>Canvas units a range label takes up and down; labels are kept at least this far apart.</summary>
    public const float LabelHeight = 18f;

    public Aiming? aiming;
    public UiRect[] marks = Array.Empty<UiRect>();
    public Label[] labels = Array.Empty<Label>();
    public SceneObject? group;

    protected override void LateUpdate()
    {
        var weapon = aiming?.CurrentWeapon;
        var camera = aiming?.WorldCamera;
        // Easy aim as the kit read it when play started or resumed: no store read in the frame.
        bool show = weapon is { IsRifle: true } && camera != null && !Kit.Input.Look.EasyAim;
        if (group != null && group.ActiveSelf != show) group.SetActive(show);
        if (!show) return;
        float tanHalf = MathF.Tan(camera!.FieldOfView * MathF.PI / 360f);
        // Zoomed out the marks crowd together: each range's label keeps to its mark where there is room and is
        // otherwise pushed down just below the label of the nearer range, so every label shows and none overlap.
        float lastLabel = float.NegativeInfinity;
        for (int i = 0; i < Math.Min(marks.Length, Ranges.Length); i++)
        {
            float y = Ballistics.DropAt(Ranges[i], weapon!.MuzzleVelocity) / Ranges[i] / tanHalf * HalfHeight;
            marks[i].AnchoredPosition = new System.Numerics.Vector2(0f, y);
            if (i >= labels.Length) continue;
            float labelY = MathF.Max(y, lastLabel + LabelHeight);
            var rect = labels[i].Rect;
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = labelY - y };
            if (!labels[i].Enabled) labels[i].Enabled = true;
            lastLabel = labelY;
        }
    }

    /// <summary>Where the mark for <paramref name="range"/> metres sits below the centre, in canvas units.</summary>
    public float OffsetOf(int range) => marks[Array.IndexOf(Ranges, range)].AnchoredPosition.Y;
}
