using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Mission;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// The sniper scope's full-screen picture, the same in the missions and the range: a round lens with its reticle,
/// black to the sides whatever the window's shape, the labelled hold-over marks, the night glow, and the breath
/// gauge with its hint under the lens. Built hidden.
/// </summary>
public static class MissionScope
{
    public sealed record Overlay(SceneObject Scope, SceneObject Breath, Image BreathFill);

    public static Overlay Build(Aiming aiming, int sortOrder = MissionUi.ScopeOrder)
    {
        var scopeCanvas = UiBuild.Canvas("Scope", sortOrder);
        var scope = UiBuild.Group("scopeImage", scopeCanvas.Transform).Stretch().GameObject;
        var lens = UiBuild.Image("Lens", scope.Transform, Color.White, ScopeOverlay.Build()).At(0.5f, 0.5f, 0, 0, 740, 740);
        UiBuild.Image("Left", scope.Transform, Color.Black).At(0.5f, 0.5f, -1369, 0, 2000, 2000);
        UiBuild.Image("Right", scope.Transform, Color.Black).At(0.5f, 0.5f, 1369, 0, 2000, 2000);
        var (bars, labels) = HoldOver(scope.Transform, aiming);
        Illumination(scope, bars, labels);
        scope.AddComponent<LensScissor>(s => { s.lens = lens.Rect; s.worldCamera = () => aiming.WorldCamera; });

        var breath = UiBuild.Group("Breath", scope.Transform);
        breath.Pin(new Vector2(0.5f, 1f), new Vector2(0, -116), new Vector2(320, 48));
        // White on snow would vanish: the hint has a dark edge, and the gauge a dark back.
        UiBuild.Label("Caption", breath.Transform, Controls.BoundKeys.Fill("HOLD {Steady} TO STEADY").ToUpperInvariant(), 16f, Color.White).At(0.5f, 0, 0, 10, 320, 20).Outline = MissionUi.TextOutline;
        var gauge = UiBuild.Image("Gauge", breath.Transform, new Color(0.1f, 0.1f, 0.12f, 0.8f)).At(0.5f, 1, 0, -8, 300, 12);
        var fill = UiBuild.Image("Fill", gauge.Transform, new Color(0.55f, 0.8f, 1f)).Fill(2f);
        fill.FillMethod = FillMethod.Horizontal;

        scope.SetActive(false);
        return new Overlay(scope, breath.GameObject, fill);
    }

    /// <summary>
    /// Canvas units from the reticle's vertical line to the centre of a range label: far enough out that a man held
    /// on a mark at the missions' ranges, at any zoom, stays clear of the figures.
    /// </summary>
    public const float LabelOffset = 132f;

    /// <summary>A short bar and its range for each hold-over mark, placed each frame by <see cref="HoldOverMarks"/>.</summary>
    private static (Image[] Bars, Label[] Labels) HoldOver(Transform scope, Aiming aiming)
    {
        var group = UiBuild.Group("Hold-over Marks", scope).Stretch();
        var ink = new Color(0.02f, 0.02f, 0.02f);
        var marks = new UiRect[HoldOverMarks.Ranges.Length];
        var labels = new Label[marks.Length];
        var bars = new Image[marks.Length];
        for (int i = 0; i < marks.Length; i++)
        {
            var mark = UiBuild.Group($"Mark {HoldOverMarks.Ranges[i]}", group.Transform).Pin(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 20));
            bars[i] = UiBuild.Image("Bar", mark.Transform, ink).At(0.5f, 0.5f, 0, 0, 26 + 10 * i, 3);
            labels[i] = UiBuild.Label("Range", mark.Transform, HoldOverMarks.Ranges[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 14f, ink, HorizontalAlignment.Left, bold: true)
                .At(0.5f, 0.5f, LabelOffset + 5 * i, 0, 44, 18);
            labels[i].Outline = new Color(1f, 1f, 1f, 0.5f); // black figures on a pale rim still read against a dark hill
            marks[i] = mark;
        }
        scope.GameObject.AddComponent<HoldOverMarks>(h =>
        {
            h.aiming = aiming;
            h.marks = marks;
            h.labels = labels;
            h.group = group.GameObject;
        });
        return (bars, labels);
    }

    /// <summary>
    /// The glowing reticle of night levels: the fine cross, its dots and the centre over the lens's black lines
    /// (the lens picture is 740 units across; its fine lines reach 0.35 of the way to the rim).
    /// </summary>
    private static void Illumination(SceneObject scope, Image[] bars, Label[] labels)
    {
        var glow = UiBuild.Group("Illuminated Reticle", scope.Transform).Stretch();
        var g = glow.Transform;
        var colour = ReticleIllumination.Glow;
        const float reach = 127f;
        UiBuild.Image("Glow H", g, colour).At(0.5f, 0.5f, 0, 0, reach * 2, 2);
        UiBuild.Image("Glow V", g, colour).At(0.5f, 0.5f, 0, 0, 2, reach * 2);
        for (int i = 1; i <= 4; i++)
        {
            float d = reach * i / 5f;
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(d, 0), (-d, 0), (0, d), (0, -d)])
                UiBuild.Image("Glow Dot", g, colour, UiSprites.Circle()).At(0.5f, 0.5f, x, y, 6, 6);
        }
        UiBuild.Image("Glow Centre", g, new Color(1f, 0.5f, 0.35f), UiSprites.Circle()).At(0.5f, 0.5f, 0, 0, 6, 6);
        glow.GameObject.SetActive(false);
        scope.AddComponent<ReticleIllumination>(r =>
        {
            r.glow = glow.GameObject;
            r.markBars = bars;
            r.markLabels = labels;
            r.ink = new Color(0.02f, 0.02f, 0.02f);
            r.isNight = static () => Objects.FindAll<Levels.LevelAtmosphere>().Any(a => a.IsActiveAndEnabled && a.look is { Night: true });
        });
    }
}
