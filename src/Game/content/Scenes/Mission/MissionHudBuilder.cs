using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Mission;
using Longshot.Kit.Hud;
using Longshot.Kit.Weapons;
using System.Numerics;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// The in-mission screens: "winMain" (kill counter, countdown, pause, weapon and rounds, crosshair, breath gauge),
/// "winControls" (the zoom slider and the controls strip) and the full-screen scope overlay.
/// </summary>
public static class MissionHudBuilder
{
    public sealed record Parts(SceneObject WinMain, SceneObject WinControls, SceneObject ScopeImage, Slider ZoomSlider, Label KillCounter, Label Countdown);

    public static Parts Build(GameManager manager, Missions? mission, Aiming aiming)
    {
        var scopeCanvas = UiBuild.Canvas("Scope", MissionUi.ScopeOrder);
        // A round lens in the middle of the screen, black to the sides, whatever the window's shape.
        var scope = UiBuild.Group("scopeImage", scopeCanvas.Transform).Stretch().GameObject;
        UiBuild.Image("Lens", scope.Transform, Color.White, ScopeOverlay.Build()).At(0.5f, 0.5f, 0, 0, 740, 740);
        UiBuild.Image("Left", scope.Transform, Color.Black).At(0.5f, 0.5f, -1369, 0, 2000, 2000);
        UiBuild.Image("Right", scope.Transform, Color.Black).At(0.5f, 0.5f, 1369, 0, 2000, 2000);
        HoldOver(scope.Transform, aiming);
        scope.SetActive(false);

        // winMain holds the kit's HUD (health, rounds, reload, range and wind, and the two places this scene fills)
        // and the mission's own additions: the pause button and the breath gauge.
        var main = new SceneObject("winMain");
        var kitHud = HudBuilder.Build(MissionUi.HudOrder);
        kitHud.Transform.SetParent(main.Transform);
        kitHud.KillCounter.Text = KillCounterText.Format(0, mission?.target ?? 1);
        kitHud.Countdown.Text = mission is { showTime: true } ? CountdownText.Format((int)(mission.time / 60), (int)(mission.time % 60)) : "";
        var extras = UiBuild.Canvas("Mission HUD", MissionUi.HudOrder + 1);
        extras.Transform.SetParent(main.Transform);
        var m = extras.Transform;
        UiBuild.Button("btnPause", m, "II", manager.BtnPause, new Color(0.2f, 0.22f, 0.26f, 0.85f)).At(1f, 0, -52, 44, 64, 56);
        var breath = UiBuild.Group("Breath", m);
        breath.Pin(new Vector2(0.5f, 1f), new Vector2(0, -116), new Vector2(320, 48));
        UiBuild.Label("Caption", breath.Transform, Controls.BoundKeys.Fill("HOLD {Steady} TO STEADY").ToUpperInvariant(), 16f, MissionUi.Muted).At(0.5f, 0, 0, 10, 320, 20);
        var gauge = UiBuild.Image("Gauge", breath.Transform, new Color(0.1f, 0.1f, 0.12f, 0.8f)).At(0.5f, 1, 0, -8, 300, 12);
        var fill = UiBuild.Image("Fill", gauge.Transform, new Color(0.55f, 0.8f, 1f)).Fill(2f);
        fill.FillMethod = FillMethod.Horizontal;

        var controls = UiBuild.Canvas("winControls", MissionUi.HudOrder + 2);
        var c = controls.Transform;
        var zoom = UiBuild.Group("Zoom", c);
        zoom.Pin(new Vector2(1f, 0.5f), new Vector2(-60, 0), new Vector2(70, 360));
        UiBuild.Label("Caption", zoom.Transform, "ZOOM", 16f, MissionUi.Muted).At(0.5f, 0, 0, 0, 70, 22);
        var slider = new SceneObject("zoomSlider");
        slider.Transform.SetParent(zoom.Transform);
        var zoomSlider = slider.AddComponent<Slider>(s =>
        {
            s.Direction = SliderDirection.TopToBottom;
            s.MinValue = 4f;
            s.MaxValue = ScopeHandler.ResetFieldOfView;
            s.Value = ScopeHandler.ResetFieldOfView;
        });
        zoomSlider.At(0.5f, 0.5f, 0, 10, 40, 300);
        UiBuild.Label("Hint", c, Controls.BoundKeys.Fill("{Zoom} scope   WHEEL zoom   {Steady} breath   {Fire} fire   {Reload} reload   {Pause} pause").ToUpperInvariant(), 15f, new Color(1, 1, 1, 0.7f))
            .At(0.5f, 1f, 0, -66, 1000, 20);

        extras.GameObject.AddComponent<MissionHud>(h =>
        {
            h.aiming = aiming;
            h.breathFill = fill;
            h.breathGauge = breath.GameObject;
            h.crosshair = kitHud.Transform.Find("Crosshair")?.GameObject;
            h.zoomControl = zoom.GameObject;
        });
        return new Parts(main, controls.GameObject, scope, zoomSlider, kitHud.KillCounter, kitHud.Countdown);
    }

    /// <summary>A short bar and its range for each hold-over mark, placed each frame by <see cref="HoldOverMarks"/>.</summary>
    private static void HoldOver(Transform scope, Aiming aiming)
    {
        var group = UiBuild.Group("Hold-over Marks", scope).Stretch();
        var ink = new Color(0.02f, 0.02f, 0.02f);
        var marks = new UiRect[HoldOverMarks.Ranges.Length];
        var labels = new Label[marks.Length];
        for (int i = 0; i < marks.Length; i++)
        {
            var mark = UiBuild.Group($"Mark {HoldOverMarks.Ranges[i]}", group.Transform).Pin(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 20));
            UiBuild.Image("Bar", mark.Transform, ink).At(0.5f, 0.5f, 0, 0, 26 + 10 * i, 3);
            labels[i] = UiBuild.Label("Range", mark.Transform, HoldOverMarks.Ranges[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 14f, ink, HorizontalAlignment.Left, bold: true)
                .At(0.5f, 0.5f, 52 + 5 * i, 0, 44, 18);
            marks[i] = mark;
        }
        scope.GameObject.AddComponent<HoldOverMarks>(h =>
        {
            h.aiming = aiming;
            h.marks = marks;
            h.labels = labels;
            h.group = group.GameObject;
        });
    }
}
