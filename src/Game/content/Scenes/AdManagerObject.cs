using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Services;
using Longshot.Engine.Ui;
using Longshot.Game.Ads;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// The ad manager's object: the manager with the game's ad settings, surviving scene loads, and its hidden
/// "no video available" popup. Scenes that may be the first one of a run carry it; a later copy finds the
/// survivor and removes itself.
/// </summary>
public static class AdManagerObject
{
    public const string GameId = "longshot-house";
    public const int PopupSortOrder = 20000;

    public static AdMobManager Build()
    {
        var obj = new SceneObject(nameof(AdMobManager));
        var popup = BuildNoVideoPopup(obj.Transform);
        return obj.AddComponent<AdMobManager>(m =>
        {
            m.dontDestroy = true;
            m.GameID = GameId;
            m.testAds = Application.IsDevelopmentBuild;
            m.VideoAdAlertPopup = popup;
        });
    }

    private static SceneObject BuildNoVideoPopup(Transform parent)
    {
        var canvas = UiBuild.Canvas("No Video Popup", PopupSortOrder);
        canvas.Transform.SetParent(parent);
        var shade = UiBuild.Image("Shade", canvas.Transform, new Color(0, 0, 0, 0.6f), raycastTarget: true).Fill();
        var panel = UiBuild.Image("Panel", shade.Transform, UiBuild.PanelColor).At(0.5f, 0.5f, 0, 0, 520, 260);
        UiBuild.Label("Message", panel.Transform, "No video available right now.\nPlease try again later.", 26f, UiBuild.TextColor)
            .At(0.5f, 0, 0, 40, 480, 110);
        var alert = canvas.GameObject.AddComponent<No_Video_Available>(n => n.no_Video_Panel = canvas.GameObject);
        var ok = UiBuild.Button("btnOk", panel.Transform, "OK", alert.cancel).At(0.5f, 1, 0, -28, 200, 56);
        ok.IsDefault = true;
        ok.IsCancel = true;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
