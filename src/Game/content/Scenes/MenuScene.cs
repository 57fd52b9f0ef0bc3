using Longshot.Engine.Scenes;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// "Menu": the backdrop with the game's title, the shared hub tagged "MainScripts" (screen registry, progression
/// controller, coin and diamond managers, sound manager) and the ad manager. Hub and ad manager survive scene
/// loads, so a later visit keeps the campaign selection and removes the scene's own copies.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Register(SceneRegistry scenes, GameContent content) => scenes.Register(Name, () => Build(content));

    public static void Build(GameContent content)
    {
        BackdropScene.Build();
        AdManagerObject.Build();
        HubBuilder.Build(content, GameSounds.AddTo);
        var canvas = UiBuild.Canvas("Menu Title", 10);
        Title.Build(canvas.Transform);
        canvas.GameObject.AddComponent<MenuMusic>();
    }
}
