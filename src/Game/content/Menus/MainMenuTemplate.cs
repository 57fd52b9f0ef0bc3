/*
 * Builds the main menu canvas, with the title and one panel of buttons wired to a MainMenu
 * component on the same object. That component is added first because the button handlers are its
 * methods. Buttons for optional screens are made in any case and then hidden if the screen is
 * missing, which leaves their place in the panel empty. These checks run once per build, so
 * UIManager.Instance must exist and have its windows assigned beforehand.
 */
using Longshot.Engine.Core;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Ui;
using Longshot.Game.Frontend;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// "menuObj", the main menu: adventure, events, the characters, the weapon store, two of the maker's other games,
/// and the numbered-level button once that flow exists in the build.
/// </summary>
public static class MainMenuTemplate
{
    /// <summary>
    /// The layout has room for exactly two: the first goes left and any later one goes right, so a
    /// third entry would cover the second.
    /// </summary>
    public static readonly (string Caption, string Address)[] OtherGames =
    [
        ("HARBOR SIEGE", GameLinks.StorePrefix + "com.longshot.harborsiege"),
        ("NIGHT PATROL", GameLinks.StorePrefix + "com.longshot.nightpatrol"),
    ];

    /// <summary>
    /// The events template is captured here and given to each menu built from this one.
    /// </summary>
    public static ObjectTemplate Create(ObjectTemplate events) => new("menuObj", () => Build(events));

    private static SceneObject Build(ObjectTemplate events)
    {
        var canvas = MenuBuild.Window("menuObj", MenuStyle.ScreenOrder, modal: false);
        var menu = canvas.GameObject.AddComponent<MainMenu>(m => m.winEvents = events);
        var heading = UiBuild.Group("Heading", canvas.Transform).Stretch();
        // Moves the whole stretched group, so the title shifts by 30 without changing its own
        // layout.
        heading.AnchoredPosition = new(0, 30);
        Title.Build(heading.Transform);

        var column = MenuBuild.Panel("Buttons", canvas.Transform, 460, 420).At(0, 1, 50, -40, 460, 420).Transform;
        MenuBuild.Button("btnAdventure", column, "ADVENTURE", menu.OnAdventureClick, fontSize: 32f).At(0.5f, 0, 0, 30, 400, 80).FocusFirst = true;
        MenuBuild.Button("btnEvents", column, "EVENTS", menu.OnEventClick, MenuStyle.Secondary).At(0, 0, 30, 130, 190, 64);
        var characters = MenuBuild.Button("btnCharacter", column, "CHARACTER", menu.OnCharacterClick, MenuStyle.Secondary).At(1, 0, -30, 130, 190, 64);
        characters.GameObject.SetActive(UIManager.Instance.winCharacterSelection != null);
        var store = MenuBuild.Button("btnWeaponStore", column, "WEAPONS", menu.OnWeaponStoreClick, MenuStyle.Secondary).At(0, 0, 30, 214, 190, 60);
        store.GameObject.SetActive(UIManager.Instance.WeaponStoreObj != null);
        var levels = MenuBuild.Button("btnLevels", column, "LEVELS", menu.OnNumberedLevelsClick, MenuStyle.Secondary).At(1, 0, -30, 214, 190, 60);
        levels.GameObject.SetActive(NumberedLevelFlow.Available);
        UiBuild.Label("Other Games", column, "MORE FROM US", 18f, MenuStyle.Gold, bold: true).At(0.5f, 1, 0, -96, 400, 26);
        for (int i = 0; i < OtherGames.Length; i++)
        {
            // Declared inside the loop, so each click handler keeps its own address instead of
            // sharing one.
            var (caption, address) = OtherGames[i];
            MenuBuild.Button("btnOtherGame" + (i + 1), column, caption, () => menu.OtherGameAd(address), MenuStyle.Quiet, 18f)
                .At(i == 0 ? 0 : 1, 1, i == 0 ? 30 : -30, -28, 190, 60);
        }
        return canvas.GameObject;
    }
}
