using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Mission;
using Longshot.Kit.Hud;
using Longshot.Kit.Minimap;
using Longshot.Kit.Touch;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// The in-mission screens: "winMain" (kill counter, countdown, pause, weapon and rounds, crosshair, breath gauge),
/// "winControls" (the zoom slider, the on-screen buttons for mouse-only and touch play, and the controls strip),
/// the minimap of enemies and hostages, and the full-screen scope overlay.
/// </summary>
public static class MissionHudBuilder
{
    public sealed record Parts(SceneObject WinMain, SceneObject WinControls, SceneObject ScopeImage, Slider ZoomSlider, Label KillCounter, Label Countdown,
                               MinimapController Minimap);

    /// <summary>Metres from the player to the minimap's edge: a mission's targets stand up to a few hundred metres away.</summary>
    public const float MinimapRange = 240f;

    public static Parts Build(GameManager manager, Missions? mission, Aiming aiming)
    {
        var overlay = MissionScope.Build(aiming);
        var scope = overlay.Scope;

        // winMain holds the kit's HUD (health, rounds, reload, range and wind, and the two places this scene fills)
        // and the mission's own additions: the pause button and the breath gauge.
        var main = new SceneObject("winMain");
        var kitHud = HudBuilder.Build(MissionUi.HudOrder);
        kitHud.Transform.SetParent(main.Transform);
        kitHud.KillCounter.Text = KillCounterText.Format(0, GameManager.TargetOf(mission));
        kitHud.Countdown.Text = mission is { showTime: true } ? CountdownText.Format((int)(mission.time / 60), (int)(mission.time % 60)) : "";
        // The map of enemies and hostages, top left under the kill counter (the right edge holds pause and the on-screen buttons).
        // On a canvas of its own that keeps its size at a large UI scale: doubled, it would cover a third of the view.
        var mapCanvas = UiBuild.Canvas("Minimap", MissionUi.HudOrder);
        mapCanvas.Transform.SetParent(main.Transform);
        var minimap = MinimapController.Build(mapCanvas.Transform);
        minimap.Range = MinimapRange;
        minimap.Palette = static () => Kit.Visual.SignalPalette.For(Frontend.AccessibilitySettings.ColourVision);
        var mapRect = minimap.GetComponent<Image>()!.Rect;
        mapRect.Pin(new Vector2(0f, 0f), new Vector2(24, 62), mapRect.SizeDelta);
        var extras = UiBuild.Canvas("Mission HUD", MissionUi.HudOrder + 1);
        extras.DesignSize = HudBuilder.DesignSize;
        extras.Transform.SetParent(main.Transform);
        var m = extras.Transform;
        UiBuild.Button("btnPause", m, "II", manager.BtnPause, new Color(0.2f, 0.22f, 0.26f, 0.85f)).At(1f, 0, -24, 16, 64, 56);

        var controls = UiBuild.Canvas("winControls", MissionUi.HudOrder + 2);
        var c = controls.Transform;
        var zoom = UiBuild.Group("Zoom", c);
        // The zoom slider on the left edge: the right edge holds the on-screen fire, zoom, reload and weapon buttons.
        // Placed each frame between the minimap and the health bar (MissionHud), whatever the UI scale.
        zoom.Pin(new Vector2(0f, 0f), new Vector2(60, 280), new Vector2(70, 360));
        UiBuild.Label("Caption", zoom.Transform, "ZOOM", 16f, MissionUi.Muted).At(0.5f, 0, 0, 0, 70, 22).Outline = MissionUi.TextOutline;
        var slider = new SceneObject("zoomSlider");
        slider.Transform.SetParent(zoom.Transform);
        var zoomSlider = slider.AddComponent<Slider>(s =>
        {
            s.Direction = SliderDirection.TopToBottom;
            s.MinValue = 4f;
            s.MaxValue = ScopeHandler.ResetFieldOfView;
            s.Value = ScopeHandler.ResetFieldOfView;
        });
        var sliderRect = zoomSlider.Rect;
        sliderRect.AnchorMin = new Vector2(0.5f, 0f);
        sliderRect.AnchorMax = new Vector2(0.5f, 1f);
        sliderRect.Pivot = new Vector2(0.5f, 0.5f);
        sliderRect.AnchoredPosition = new Vector2(0, 14);
        sliderRect.SizeDelta = new Vector2(40, -40);
        OnScreenControls.Build(c);
        var hint = UiBuild.Label("Hint", c, Controls.BoundKeys.Fill("{Zoom} scope   WHEEL zoom   {Steady} breath   {Fire} fire   {Reload} reload   {Pause} pause").ToUpperInvariant(), 15f, new Color(1, 1, 1, 0.7f))
            .At(0.5f, 1f, 0, -80, 1000, 20);
        hint.Outline = MissionUi.TextOutline;

        extras.GameObject.AddComponent<MissionHud>(h =>
        {
            h.aiming = aiming;
            h.breathFill = overlay.BreathFill;
            h.breathGauge = overlay.Breath;
            h.crosshair = kitHud.Transform.Find("Crosshair")?.GameObject;
            h.zoomControl = zoom.GameObject;
            h.hudCanvas = kitHud.GetComponent<Canvas>();
            h.minimapCanvas = mapCanvas;
            h.minimap = mapRect;
            h.controlsCanvas = controls;
            h.hint = hint.GameObject;
        });
        return new Parts(main, controls.GameObject, scope, zoomSlider, kitHud.KillCounter, kitHud.Countdown, minimap);
    }
}
