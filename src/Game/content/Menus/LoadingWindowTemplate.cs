/*
 * Builds the loading screen and configures the SplashController that drives it towards the
 * gameplay scene. The mission texts are read once, while the window is being built, so the mission
 * must be chosen before that. The picture and the progress bar are made first because the
 * controller is handed references to them.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Ui;
using Longshot.Game.State.Boot;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// "winLoading": a loading screen over everything, with one of two painted pictures, the mission about to start
/// and a progress bar, run by a splash controller in loading-screen mode whose target is "GamePlay".
/// </summary>
public static class LoadingWindowTemplate
{
    public const float LoadTime = 1.2f;

    public static ObjectTemplate Create() => new("winLoading", Build);

    private static SceneObject Build()
    {
        var canvas = MenuBuild.Window("winLoading", MenuStyle.LoadingOrder, modal: false);
        // Reaches 2000 past the canvas on every side, so nothing shows around the picture when the
        // window is larger than the canvas, and it takes the clicks meant for screens below.
        UiBuild.Image("Blackout", canvas.Transform, Color.Black, raycastTarget: true).Rect.Stretch(-2000f);
        var picture = UiBuild.Image("imgLoading", canvas.Transform, Color.White).Fill();
        UiBuild.Image("Shade", canvas.Transform, new Color(0, 0, 0, 0.45f)).Fill();
        // A daily challenge being played wins over the mission chosen on the map. With neither,
        // the result is null and both texts fall back to empty strings.
        var mission = Progress.DailyChallenge.Playing?.Mission ?? Objects.FindFirst<EventHandlerMaps>()?.ActiveMission;
        var card = MenuBuild.Panel("Caption", canvas.Transform, 900, 290, catchesClicks: false).At(0.5f, 1, 0, -40, 900, 290).Transform;
        UiBuild.Label("Heading", card, "LOADING MISSION", 20f, MenuStyle.Gold, bold: true).At(0.5f, 0, 0, 22, 800, 30);
        UiBuild.Label("txtMissionName", card, mission?.missionHeader ?? "", 38f, MenuStyle.Text, bold: true).At(0.5f, 0, 0, 56, 800, 50);
        UiBuild.Label("txtObjective", card, Controls.BoundKeys.Fill(mission?.missionObjective ?? ""), 19f, MenuStyle.Muted).At(0.5f, 0, 0, 108, 820, 100);
        var slider = ProgressBar.Build("Progress", card, 780, 22);
        slider.Rect.AnchoredPosition = new(0, -30);
        canvas.GameObject.AddComponent<SplashController>(s =>
        {
            s.isSplash = false;
            s.nextSceneName = GamePlayScene.Name;
            s.loadTime = LoadTime;
            s.slider = slider;
            s.imgLoading = picture;
            // Both pictures are handed over, and the image itself starts without one.
            s.sprite = [LandscapePictures.Loading(0), LandscapePictures.Loading(1)];
        });
        return canvas.GameObject;
    }
}
