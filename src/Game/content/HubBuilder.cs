using Longshot.Engine.Core;
using Longshot.Game.Campaign;
using Longshot.Game.State;

namespace Longshot.Game.Content;

/// <summary>
/// Builds the front end's shared hub: one object tagged "MainScripts" carrying the screen registry, the
/// progression controller (wired to the run's content), and the coin and diamond managers. The hub survives
/// scene loads so that the selection made in the menu reaches the mission scene; a hub built again on a later
/// visit to the menu finds the survivor and removes itself.
/// </summary>
public static class HubBuilder
{
    public const string Tag = "MainScripts";

    /// <summary>
    /// Adds the hub to the scene being built; its managers are created with the rest of the scene, in the order
    /// they are attached. <paramref name="extend"/> attaches further managers to the same object.
    /// </summary>
    public static SceneObject Build(GameContent content, Action<SceneObject>? extend = null)
    {
        var hub = new SceneObject(Tag) { Tag = Tag };
        hub.AddComponent<ScreenManager>(s => s.dontDestroy = true);
        hub.AddComponent<EventHandlerMaps>(e =>
        {
            e.dontDestroy = true;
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
