using Longshot.Engine.Core;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// "MainParent", the menu root that the menu scene's initializer creates afresh on every visit: the hub tagged
/// "MainScripts" (screen registry, progression controller, coin, diamond and sound managers) and the
/// <see cref="UIManager"/> with every window template. The root survives scene loads, so the selection made in
/// the menu reaches the mission scene; the next visit to the menu replaces it, and the fresh progression
/// controller again offers the first mission not yet won.
/// </summary>
public static class MenuRootTemplate
{
    public static ObjectTemplate Create(GameContent content)
    {
        var controls = ControlsTemplate.Create();
        var settings = SettingsTemplate.Create(controls, AccessibilityTemplate.Create());
        var comfortOffer = AccessibilityTemplate.Offer();
        var topPanel = TopPanelTemplate.Create(settings, SmallWindows.MoreMenu(), SmallWindows.Exit());
        var adventure = AdventureTemplate.Create(content.Weapons);
        var mainMenu = MainMenuTemplate.Create(SmallWindows.Events());
        var maps = MapSelectionTemplate.Create(content.Campaign);
        var loading = LoadingWindowTemplate.Create();
        var store = WeaponStoreTemplate.Create(content.Weapons);
        var characters = CharacterSelectionTemplate.Create(content.Characters, settings);
        return new ObjectTemplate(Initializer.MainParentName, () =>
        {
            var root = new SceneObject(Initializer.MainParentName);
            root.AddComponent<DonotDestroy>();
            HubBuilder.Build(content, GameSounds.AddTo, root.Transform);
            var ui = new SceneObject(nameof(UIManager));
            ui.Transform.SetParent(root.Transform);
            ui.AddComponent<UIManager>(u =>
            {
                u.winTopPanel = topPanel;
                u.winAdventure = adventure;
                u.menuObj = mainMenu;
                u.winMapSelection = maps;
                u.winLoading = loading;
                u.WeaponStoreObj = store;
                u.winCharacterSelection = characters;
                u.winComfortOffer = comfortOffer;
            });
            return root;
        });
    }
}
