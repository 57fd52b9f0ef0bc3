using Longshot.Engine.Core;
using Longshot.Game.Campaign;
using Longshot.Game.State;

namespace Longshot.Game.Content;

/// <summary>
/// Builds the front end's shared hub: one object tagged "MainScripts" carrying the screen registry, the
/// progression controller (wired to the run's content), and the coin and diamond managers.
/// <list type="bullet">
/// <item>In the menu it sits inside the menu root (the parent given to <see cref="Build"/>), which decides
/// how long it lives: the root survives the trip into a mission and is replaced on the next visit to the menu.</item>
/// <item>Built on its own (a scene started directly, such as the mission scene), its managers survive scene loads
/// themselves; built where a hub already runs, its managers find the running ones and the copy removes itself.</item>
/// </list>
/// </summary>
public static class HubBuilder
{
    public const string Tag = "MainScripts";

    /// <summary>
    /// Adds the hub to the scene being built, under <paramref name="parent"/> when given; its managers are created
    /// with the rest of the tree, in the order they are attached. <paramref name="extend"/> attaches further
    /// managers to the same object.
    /// </summary>
    public static SceneObject Build(GameContent content, Action<SceneObject>? extend = null, Transform? parent = null)
    {
        var hub = new SceneObject(Tag) { Tag = Tag };
        if (parent != null) hub.Transform.SetParent(parent);
        bool survives = parent == null;
        hub.AddComponent<ScreenManager>(s => s.dontDestroy = survives);
        hub.AddComponent<EventHandlerMaps>(e =>
        {
            e.dontDestroy = survives;
            e.mapsData = content.Campaign;
            e.weaponsAsset = content.Weapons;
            e.charactersData = content.Characters;
        });
        hub.AddComponent<CoinManager>();
        hub.AddComponent<DiamondManager>();
        extend?.Invoke(hub);
        return hub;
    }
}
