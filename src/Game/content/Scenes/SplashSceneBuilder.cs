/*
 * Registers a builder under the splash scene's name; when run, it adds the backdrop, the ad
 * manager object and a canvas with title and progress bar. Timing and the move to the next scene
 * are left to the SplashController on that canvas.
 */
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Game.Content.Ui;
using Longshot.Game.State.Boot;

namespace Longshot.Game.Content.Scenes;

/// <summary>"SplashScene": the game's title and a progress bar over the backdrop while "Menu" loads in the background.</summary>
public static class SplashSceneBuilder
{
    public const string Name = State.SceneNames.Splash;
    public const float LoadTime = 1.5f;

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    public static void Build()
    {
        BackdropScene.Build();
        AdManagerObject.Build();
        var canvas = UiBuild.Canvas("Splash", 100);
        Title.Build(canvas.Transform);
        var slider = ProgressBar.Build("Progress", canvas.Transform, 640, 26);
        // The bar is built first because the controller is handed it here.
        canvas.GameObject.AddComponent<SplashController>(s =>
        {
            s.isSplash = true;
            s.slider = slider;
            s.nextSceneName = MenuScene.Name;
            s.loadTime = LoadTime;
        });
    }
}
