/*
 * Builds the screen shown while the next scene is brought in. NumberedLevelFlow.LoaderTarget
 * decides both the caption and the scene to load, so it must be set before Build runs. Build only
 * lays out the picture; the Loading component receives the target and the bar's fill image.
 */
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Ui;
using Longshot.Game.Frontend;
using Longshot.Game.State;
using Longshot.Game.State.Boot;

namespace Longshot.Game.Content.Scenes;

/// <summary>"Loading": the mission loader, a dark screen with a filling bar, bringing in "GamePlay", or the numbered level once the gun selection led here.</summary>
public static class LoadingScene
{
    public const string Name = State.SceneNames.Loading;

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    public static void Build()
    {
        AdManagerObject.Build();
        var canvas = UiBuild.Canvas("Loading", 100);
        UiBuild.Image("Background", canvas.Transform, new Color(0.07f, 0.08f, 0.1f)).Fill();
        // Any target other than the numbered level gets the mission caption; with the numbered
        // level and Level 7 it reads "LOADING LEVEL 7".
        bool numbered = NumberedLevelFlow.LoaderTarget == NumberedLevelFlow.LevelScene;
        string caption = numbered ? $"LOADING LEVEL {Preferences.Instance.Level}" : "LOADING MISSION";
        UiBuild.Label("Caption", canvas.Transform, caption, 40f, Color.White, bold: true).At(0.5f, 0.5f, 0, -60, 800, 60);
        var back = UiBuild.Image("Bar", canvas.Transform, new Color(0.2f, 0.2f, 0.24f)).At(0.5f, 0.5f, 0, 20, 640, 24);
        var fill = UiBuild.Image("Fill", back.Transform, new Color(0.95f, 0.65f, 0.15f)).Fill(3f);
        fill.FillMethod = FillMethod.Horizontal;
        // Starts the bar empty, since FillAmount is the share of the width drawn.
        fill.FillAmount = 0f;
        canvas.GameObject.AddComponent<Loading>(l =>
        {
            l.sceneToLoad = NumberedLevelFlow.LoaderTarget;
            l.fillImag = fill;
        });
    }
}
