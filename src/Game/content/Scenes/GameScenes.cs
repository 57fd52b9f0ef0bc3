using Longshot.Engine.Scenes;

namespace Longshot.Game.Content.Scenes;

/// <summary>Every scene of the game, and the one a run starts in.</summary>
public static class GameScenes
{
    /// <summary>The first scene of a run: the privacy-consent gate.</summary>
    public const string BootScene = Scenes.BootScene.Name;

    /// <summary>
    /// The names <see cref="RegisterAll"/> registers, known without making the content: a start can check the scene
    /// it was asked for before anything is built.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        BackdropScene.Name, Scenes.BootScene.Name, SplashSceneBuilder.Name, MenuScene.Name, LoadingScene.Name,
        Numbered.MainMenuScene.Name, Numbered.GunSelectionScene.Name, Numbered.NumberedLevelScene.Name, GamePlayScene.Name,
        Range.RangeScene.Name,
    ];

    /// <summary>Registers the scenes over one fresh copy of the shipped content for the run.</summary>
    public static GameContent RegisterAll(SceneRegistry scenes)
    {
        var content = GameContent.CreateShipped();
        BackdropScene.Register(scenes);
        Scenes.BootScene.Register(scenes);
        SplashSceneBuilder.Register(scenes);
        MenuScene.Register(scenes, content);
        LoadingScene.Register(scenes);
        Numbered.MainMenuScene.Register(scenes, content);
        Numbered.GunSelectionScene.Register(scenes, content);
        Numbered.NumberedLevelScene.Register(scenes, content);
        GamePlayScene.Register(scenes, content);
        Range.RangeScene.Register(scenes);
        return content;
    }
}
