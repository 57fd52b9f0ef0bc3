using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Game.Content.Menus;
using Longshot.Game.State;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// "Menu": the backdrop, the ad manager and the initializer that replaces the menu root "MainParent" on every
/// visit. The root's window manager then opens the top panel over the adventure screen.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Register(SceneRegistry scenes, GameContent content)
    {
        var root = MenuRootTemplate.Create(content);
        scenes.Register(Name, () => Build(root));
    }

    public static void Build(ObjectTemplate menuRoot)
    {
        Progress.DailyChallenge.Playing = null; // back at the menu, the next mission is the campaign's again
        BackdropScene.Build();
        AdManagerObject.Build();
        new SceneObject(nameof(Initializer)).AddComponent<Initializer>(i => i.mainParent = menuRoot);
    }
}
