using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Kit.Visual;

namespace Longshot.Kit.Hud;

/// <summary>
/// Captions of the kit's cues at the screen's edge toward their source (the top for ahead, the bottom for behind,
/// the sides for left and right; a cue without a place shows at the top), each naming its side, fading after a few
/// seconds. The same cue from the same side again renews its caption rather than stacking a copy. Shown only while the
/// kit's configuration turns captions on.
/// </summary>
public sealed class CaptionStrip : KitBehaviour
{
    public const float ShowSeconds = 3f, FadeSeconds = 0.8f;
    public const int RowsPerSide = 2;

    private readonly List<(CueKind Kind, ViewSide? Side, float Until)> shown = new();
    private FirstPersonKit? kit;

    /// <summary>The labels of each side (ahead, right, behind, left, then the placeless top row), filled from the first.</summary>
    internal Label[][] Rows = null!;

    /// <summary>The captions now shown, newest last: what each says and on which side (none for a cue without a place).</summary>
    public IEnumerable<(string Text, ViewSide? Side)> Shown => shown.Select(c => (Caption(c.Kind, c.Side), c.Side));

    protected override void OnEnable()
    {
        kit = Kit;
        kit.Cue += OnCue;
    }

    protected override void OnDisable()
    {
        if (kit != null) kit.Cue -= OnCue;
        shown.Clear();
    }

    private void OnCue(CueKind kind, Vector3? from)
    {
        if (!Kit.Config.Captions()) return;
        var player = Kit.Player;
        ViewSide? side = from is { } at && player != null ? ViewSides.Of(player.Transform.Position, player.Transform.Forward, at) : null;
        float until = GameTime.UnscaledTime + ShowSeconds;
        int same = shown.FindIndex(c => c.Kind == kind && c.Side == side);
        if (same >= 0) shown.RemoveAt(same);
        shown.Add((kind, side, until));
    }

    /// <summary>The caption's text: the side's word (with an arrow toward it for left and right), then the cue.</summary>
    public static string Caption(CueKind kind, ViewSide? side) =>
        side switch
        {
            ViewSide.Left => "< LEFT: " + CueTexts.Of(kind),
            ViewSide.Right => "RIGHT: " + CueTexts.Of(kind) + " >",
            null => CueTexts.Of(kind),
            _ => CueTexts.Side(side) + ": " + CueTexts.Of(kind),
        };

    protected override void LateUpdate()
    {
        float now = GameTime.UnscaledTime;
        PlaceBottomRows();
        // A loop, not RemoveAll with a lambda: the lambda would capture the time and allocate every frame.
        for (int i = shown.Count - 1; i >= 0; i--)
            if (shown[i].Until <= now) shown.RemoveAt(i);
        bool on = Kit.Config.Captions();
        Span<int> used = stackalloc int[Rows.Length];
        for (int i = shown.Count - 1; on && i >= 0; i--)
        {
            var (kind, side, until) = shown[i];
            int s = side is { } v ? (int)v : Rows.Length - 1;
            if (used[s] >= RowsPerSide) continue;
            var label = Rows[s][used[s]++];
            label.Text = Caption(kind, side);
            float left = until - now;
            float alpha = left < FadeSeconds ? left / FadeSeconds : 1f;
            label.Color = label.Color with { A = alpha };
            var back = label.Transform.Parent!.GameObject.GetComponent<Image>()!;
            back.Color = back.Color with { A = 0.75f * alpha };
        }
        for (int s = 0; s < Rows.Length; s++)
            for (int r = 0; r < Rows[s].Length; r++)
                Rows[s][r].Transform.Parent!.GameObject.SetActive(r < used[s]);
    }

    private float bottomClear;
    private Canvas? canvas;

    /// <summary>The bottom rows stay over the range readout, which rises at a large UI scale.</summary>
    private void PlaceBottomRows()
    {
        canvas ??= GetComponentInParent<Canvas>();
        float y = -bottomClear - HudBuilder.ReadoutRise(canvas?.ContentScale ?? 1f);
        var rows = Rows[(int)ViewSide.Behind];
        for (int r = 0; r < rows.Length; r++)
        {
            var back = rows[r].Transform.Parent!.GameObject.GetComponent<UiRect>()!;
            float at = y - 30f * r;
            if (back.AnchoredPosition.Y != at) back.AnchoredPosition = new Vector2(0f, at);
        }
    }

    /// <summary>Builds the strip under the HUD's canvas: rows along each edge, clear of the HUD's corners and its top centre.</summary>
    /// <param name="canvas">The HUD's canvas.</param>
    /// <param name="bottomClear">Reference units kept free above the bottom edge (the readout's).</param>
    internal static CaptionStrip Build(Transform canvas, float bottomClear)
    {
        var group = KitUi.Group("Captions", canvas);
        var strip = group.GameObject.AddComponent<CaptionStrip>(c => c.bottomClear = bottomClear);
        var t = group.Transform;
        var size = new Vector2(262, 28);
        // Top rows under the warnings, bottom rows over the range readout, side rows at mid-height; the placeless row last.
        var places = new (Vector2 Anchor, Vector2 First, float Step, HorizontalAlignment Align)[]
        {
            (KitUi.Top, new(0, 110), 30, HorizontalAlignment.Center),
            (KitUi.Right, new(-16, 10), 30, HorizontalAlignment.Right),
            (KitUi.Bottom, new(0, -bottomClear), -30, HorizontalAlignment.Center),
            (KitUi.Left, new(16, 10), 30, HorizontalAlignment.Left),
            (KitUi.Top, new(0, 170), 30, HorizontalAlignment.Center),
        };
        strip.Rows = new Label[places.Length][];
        for (int s = 0; s < places.Length; s++)
        {
            var (anchor, first, step, align) = places[s];
            strip.Rows[s] = new Label[RowsPerSide];
            for (int r = 0; r < RowsPerSide; r++)
            {
                var back = KitUi.Image("Caption", t, KitUi.Panel.WithAlpha(0.75f), null, anchor, first + new Vector2(0, step * r), size);
                var label = KitUi.Label("Caption Text", back.Transform, "", 18f, Color.White, KitUi.Centre, Vector2.Zero, size - new Vector2(16, 0), align);
                back.GameObject.SetActive(false);
                strip.Rows[s][r] = label;
            }
        }
        return strip;
    }
}
