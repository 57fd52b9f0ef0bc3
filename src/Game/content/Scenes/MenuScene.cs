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
    public const string Name = State.SceneNames.Menu;

    public static void Register(SceneRegistry scenes, GameContent content)
    {
        var root = MenuRootTemplate.Create(content);
        scenes.Register(Name, () => Build(root));
    }

    public static void Build(ObjectTemplate menuRoot)
    {
        Progress.DailyChallenge.Playing = null; // back at the menu, the next mission is the campaign's again
        LeaveStandaloneHubs();
        BackdropScene.Build();
        AdManagerObject.Build();
        new SceneObject(nameof(Initializer)).AddComponent<Initializer>(i => i.mainParent = menuRoot);
    }

    /// <summary>
    /// A mission scene started directly builds a hub of its own, which survives scene loads. Left alone it would
    /// outlive the menu root's hub as the running one, and the menu would offer the mission just won instead of
    /// the first one not yet won. It goes as the menu root's old hub does on every visit: switched off at once
    /// (so the fresh hub takes the role this frame) and destroyed at the end of it.
    /// </summary>
    private static void LeaveStandaloneHubs()
    {
        foreach (var hub in SceneObject.FindAllWithTag(HubBuilder.Tag))
        {
            if (hub.Transform.Parent != null) continue; // inside the menu root, which the initializer replaces
            hub.SetActive(false);
            Objects.Destroy(hub);
        }
    }
}
