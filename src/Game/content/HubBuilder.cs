using Longshot.Engine.Core;
using Longshot.Game.Campaign;
using Longshot.Game.State;

namespace Longshot.Game.Content;

/// <summary>
/// Builds the front end's shared hub: one object tagged "MainScripts" carrying the screen registry, the
/// progression controller (wired to the run's content), and the coin and diamond managers. In the game it sits
/// inside the menu root, which decides how long it lives.
/// </summary>
public static class HubBuilder
{
    public const string Tag = "MainScripts";

    /// <summary>
    /// Adds the hub to the scene being built, under <paramref name="parent"/> when given; its managers are created
    /// with the rest of the tree, in the order they are attached. <paramref name="extend"/> attaches further
    /// managers to the same object.
    /// </summary>
    public static SceneObject Build(GameContent content, Transform? parent = null, Action<SceneObject>? extend = null)
    {
        var hub = new SceneObject(Tag) { Tag = Tag };
        if (parent != null) hub.Transform.SetParent(parent);
        hub.AddComponent<ScreenManager>();
        hub.AddComponent<EventHandlerMaps>(e =>
        {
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
