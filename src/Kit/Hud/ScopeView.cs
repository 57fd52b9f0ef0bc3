using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Kit.Visual;
using Longshot.Kit.Weapons;

namespace Longshot.Kit.Hud;

/// <summary>
/// The view through a rifle scope over the whole screen: black around a round lens, a fine cross with thick outer
/// posts, and hold-over marks below the centre for 200, 300 and 400 m, placed for the weapon's muzzle velocity
/// and the camera's current field of view (they move as the zoom changes). Marks are hidden with easy aim on.
/// </summary>
public sealed class ScopeView : Behaviour
{
    public static readonly int[] HoldRanges = [200, 300, 400];
    private const float HalfHeight = 360f; // half the reference height: the lens spans the screen's height

    internal readonly UiRect[] Marks = new UiRect[HoldRanges.Length];
    internal SceneObject? MarksGroup;
    internal Image? BreathFill;
    internal Label? BreathText;

    /// <summary>The line over the breath gauge. The kit does not know the player's keys: a game names the one bound to steady aim here.</summary>
    public string BreathCaption
    {
        get => BreathText?.Text ?? "";
        set
        {
            if (BreathText != null) BreathText.Text = value;
        }
    }

    public static ScopeView Build(Transform parent)
    {
        var root = KitUi.Group("Scope", parent);
        var view = root.GameObject.AddComponent<ScopeView>();
        var t = root.Transform;
        var ink = new Color(0.02f, 0.02f, 0.02f);
        KitUi.Image("Lens", t, ink, KitSprites.Lens, KitUi.Centre, Vector2.Zero, new Vector2(720, 720));
        KitUi.Image("Left Mask", t, ink, null, KitUi.Right with { X = 0.5f }, new Vector2(-360, 0), new Vector2(2000, 2000)).Rect.Pivot = new Vector2(1, 0.5f);
        KitUi.Image("Right Mask", t, ink, null, KitUi.Centre, new Vector2(360, 0), new Vector2(2000, 2000)).Rect.Pivot = new Vector2(0, 0.5f);
        KitUi.Image("Line H", t, ink, null, KitUi.Centre, Vector2.Zero, new Vector2(300, 1.5f));
        KitUi.Image("Line V", t, ink, null, KitUi.Centre, Vector2.Zero, new Vector2(1.5f, 300));
        foreach (var (x, y, w, h) in (ReadOnlySpan<(float, float, float, float)>)[(-255, 0, 210, 7), (255, 0, 210, 7), (0, 255, 7, 210), (0, -255, 7, 210)])
            KitUi.Image("Post", t, ink, null, KitUi.Centre, new Vector2(x, y), new Vector2(w, h));
        KitUi.Image("Centre Dot", t, new Color(0.9f, 0.1f, 0.08f), KitSprites.Disc, KitUi.Centre, Vector2.Zero, new Vector2(5, 5));

        var marks = KitUi.Group("Hold-over Marks", t);
        view.MarksGroup = marks.GameObject;
        for (int i = 0; i < HoldRanges.Length; i++)
        {
            var mark = KitUi.Group($"Mark {HoldRanges[i]}", marks.Transform);
            mark.Pin(KitUi.Centre, Vector2.Zero, new Vector2(120, 20));
            KitUi.Image("Bar", mark.Transform, ink, null, KitUi.Centre, Vector2.Zero, new Vector2(24 + 10 * i, 2.5f));
            KitUi.Label("Range", mark.Transform, NumberText.Of(HoldRanges[i]), 13f, ink, KitUi.Centre, new Vector2(44 + 5 * i, 0), new Vector2(40, 18),
                HorizontalAlignment.Left);
            view.Marks[i] = mark;
        }
        var breath = KitUi.Group("Breath", t).Pin(KitUi.Centre, new Vector2(0, 246), new Vector2(180, 30));
        view.BreathText = KitUi.Label("Breath Text", breath.Transform, "HOLD BREATH", 12f, new Color(0.85f, 0.85f, 0.8f), KitUi.Top, Vector2.Zero, new Vector2(280, 16));
        KitUi.Image("Breath Back", breath.Transform, new Color(1, 1, 1, 0.15f), null, KitUi.Bottom, Vector2.Zero, new Vector2(120, 4));
        view.BreathFill = KitUi.Image("Breath Fill", breath.Transform, new Color(0.85f, 0.85f, 0.8f), null, KitUi.Bottom, Vector2.Zero, new Vector2(120, 4));
        view.BreathFill.FillMethod = FillMethod.Horizontal;
        return view;
    }

    /// <summary>How much steadied aim is left (0..1); brighter while the breath is held.</summary>
    public void ShowBreath(float fraction, bool steadied)
    {
        if (BreathFill == null) return;
        BreathFill.FillAmount = fraction;
        BreathFill.Color = steadied ? KitUi.Accent : new Color(0.85f, 0.85f, 0.8f);
    }

    /// <summary>Places the marks for a weapon and a vertical field of view (degrees); hides them for hitscan weapons or easy aim.</summary>
    public void PlaceMarks(Weapon? weapon, float fieldOfView, bool easyAim)
    {
        bool show = weapon is { IsRifle: true } && !easyAim;
        MarksGroup?.SetActive(show);
        if (!show) return;
        float tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        for (int i = 0; i < HoldRanges.Length; i++)
        {
            float range = HoldRanges[i];
            float drop = Ballistics.DropAt(range, weapon!.MuzzleVelocity);
            Marks[i].AnchoredPosition = new Vector2(0f, drop / range / tanHalf * HalfHeight);
        }
    }
}
