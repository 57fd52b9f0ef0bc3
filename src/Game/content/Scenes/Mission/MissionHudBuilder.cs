using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Mission;
using Longshot.Kit.Weapons;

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
        var scope = UiBuild.Image("scopeImage", scopeCanvas.Transform, Color.White, ScopeOverlay.Build()).Fill().GameObject;
        scope.SetActive(false);

        var main = UiBuild.Canvas("winMain", MissionUi.HudOrder);
        var m = main.Transform;
        var kills = Badge(m, "txtTarget", 0f, 20, $"0/{mission?.target ?? 1}", "TARGETS");
        var timer = Badge(m, "m_text", 0.5f, 0, mission is { showTime: true } ? CountdownText.Format((int)(mission.time / 60), (int)(mission.time % 60)) : "", "TIME");
        timer.transform.GameObject.SetActive(mission is { showTime: true });
        UiBuild.Button("btnPause", m, "II", manager.BtnPause, new Color(0.2f, 0.22f, 0.26f, 0.85f)).At(1f, 0, -52, 44, 64, 56);

        var crosshair = UiBuild.Image("Crosshair", m, new Color(1, 1, 1, 0.85f), UiSprites.Crosshair()).At(0.5f, 0.5f, 0, 0, 48, 48).GameObject;
        var ammoBack = UiBuild.Image("Ammo", m, new Color(0.05f, 0.06f, 0.08f, 0.7f)).At(1f, 1f, -140, -56, 240, 80);
        var weaponName = UiBuild.Label("txtWeapon", ammoBack.Transform, "", 18f, MissionUi.Muted).At(0.5f, 0, 0, 20, 220, 26);
        var ammo = UiBuild.Label("txtAmmo", ammoBack.Transform, "", 30f, Color.White, bold: true).At(0.5f, 1, 0, -24, 220, 36);
        var reloading = UiBuild.Label("txtReloading", m, "RELOADING", 26f, MissionUi.Accent, bold: true).At(0.5f, 0.5f, 0, 70, 300, 36);

        var breath = UiBuild.Group("Breath", m);
        breath.Pin(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0, -70), new System.Numerics.Vector2(320, 40));
        UiBuild.Label("Caption", breath.Transform, "HOLD SHIFT TO STEADY", 16f, MissionUi.Muted).At(0.5f, 0, 0, 8, 320, 20);
        var gauge = UiBuild.Image("Gauge", breath.Transform, new Color(0.1f, 0.1f, 0.12f, 0.8f)).At(0.5f, 1, 0, -8, 300, 12);
        var fill = UiBuild.Image("Fill", gauge.Transform, new Color(0.55f, 0.8f, 1f)).Fill(2f);
        fill.FillMethod = FillMethod.Horizontal;

        var controls = UiBuild.Canvas("winControls", MissionUi.HudOrder + 1);
        var c = controls.Transform;
        var zoom = UiBuild.Group("Zoom", c);
        zoom.Pin(new System.Numerics.Vector2(1f, 0.5f), new System.Numerics.Vector2(-60, 0), new System.Numerics.Vector2(70, 360));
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
        UiBuild.Label("Hint", c, "RIGHT-CLICK scope   WHEEL zoom   SHIFT breath   LEFT-CLICK fire   R reload   ESC pause", 16f, new Color(1, 1, 1, 0.7f))
            .At(0.5f, 1f, 0, -16, 1000, 24);

        main.GameObject.AddComponent<MissionHud>(h =>
        {
            h.aiming = aiming;
            h.txtAmmo = ammo;
            h.txtWeapon = weaponName;
            h.breathFill = fill;
            h.breathGauge = breath.GameObject;
            h.crosshair = crosshair;
            h.zoomControl = zoom.GameObject;
            h.txtReloading = reloading;
        });
        return new Parts(main.GameObject, controls.GameObject, scope, zoomSlider, kills.value, timer.value);
    }

    private static (Label value, Transform transform) Badge(Transform parent, string name, float anchorX, float x, string text, string caption)
    {
        float px = anchorX == 0f ? 110 + x : 0;
        var back = UiBuild.Image(name + " Badge", parent, new Color(0.05f, 0.06f, 0.08f, 0.7f)).At(anchorX, 0, px, 44, 180, 64);
        UiBuild.Label("Caption", back.Transform, caption, 14f, MissionUi.Muted).At(0.5f, 0, 0, 12, 170, 18);
        var value = UiBuild.Label(name, back.Transform, text, 32f, Color.White, bold: true).At(0.5f, 1, 0, -22, 170, 38);
        return (value, back.Transform);
    }
}
