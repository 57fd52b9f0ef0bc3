/*
 * Builds the character screen and fills the fields of its CharacterSelection, which receives the
 * tab, arrow and camera objects made here. Build first makes the studio with its own camera, then
 * the tab bar, the three tab bodies and the side panel. The operator tab is left active and the
 * two text tabs are built inactive, so the operator tab is the one showing at first. Buying,
 * playing, settings and rating have empty click actions here; those buttons reach
 * CharacterSelection through its fields.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// "winCharacterSelection", the character screen under the top panel: three tabs (the operator, attributes,
/// field skills); on the first, the character turning in front of the menu camera between two arrows, with its
/// portrait, name and price and a buy or play button beneath; the chosen character's portrait, the settings and
/// rate buttons at the side.
/// </summary>
public static class CharacterSelectionTemplate
{
    public const string Name = "winCharacterSelection";

    public static ObjectTemplate Create(CharactersData characters, ObjectTemplate settings) => new(Name, () => Build(characters, settings));

    private static SceneObject Build(CharactersData characters, ObjectTemplate settings)
    {
        var canvas = MenuBuild.Window(Name, MenuStyle.ScreenOrder, modal: false);
        // The component is added before any button because the tab and arrow actions call methods
        // on it; its characters and settings template are set in the same call.
        var screen = canvas.GameObject.AddComponent<CharacterSelection>(c =>
        {
            c.charactersData = characters;
            c.winSettings = settings;
        });
        var t = canvas.Transform;
        // The studio hangs under the canvas, so its field and camera belong to the screen's own
        // object tree.
        screen.mainCamera = BuildStudio(canvas.Transform);

        var tabs = MenuBuild.Panel("Tabs", t, 660, 76).At(0.5f, 0, 0, 100, 660, 76).Transform;
        string[] captions = ["OPERATOR", "ATTRIBUTES", "SKILLS"];
        var highlights = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // Copies the loop variable for the click action. A for loop has one shared i, which is
            // 3 when the loop ends, so without the copy all three tabs would call
            // TopButtonsClick(3).
            int tab = i;
            // The tabs start at 14, 228 and 442 and are 204 wide, so the last ends at 646 and
            // leaves the same margin of 14 in the 660 wide bar.
            var button = MenuBuild.Button("btnTab" + i, tabs, captions[i], () => screen.TopButtonsClick(tab), MenuStyle.Quiet, 22f).At(0, 0.5f, 14 + i * 214, 0, 204, 56);
            // One frame is made for each tab, and the frames are then handed over by position: 0
            // operator, 1 attributes, 2 skills. The captions, these frames and the number given to
            // TopButtonsClick have to keep that same order.
            highlights[i] = UiBuild.Image("Highlight", button.Transform, MenuStyle.Accent, MenuIcons.Frame());
            highlights[i].Fill(-5f);
        }
        (screen.selectedCustomization, screen.selectedAttribute, screen.selectedSkills) = (highlights[0], highlights[1], highlights[2]);

        BuildOperatorTab(screen, t);
        screen.winAttribute = TextTab("winAttribute", t, "ATTRIBUTES",
            "Every operator carries the same rifle skills into the field:\nthe weapon you equip decides the damage, reach and zoom.\n\nThe operator you choose is kept as yours from one game to the next.");
        screen.winSkills = TextTab("winSkills", t, "FIELD SKILLS",
            "Hold Shift through the scope to steady your breath.\nHold over with the scope's marks for long shots.\nA suppressor keeps distant guards from hearing you.\nCrouch (C) to stay unseen a little longer.");

        var side = MenuBuild.Panel("Chosen", t, 200, 300).At(1, 0, -24, 100, 200, 300).Transform;
        UiBuild.Label("Heading", side, "CHOSEN", 19f, MenuStyle.Gold, bold: true).At(0.5f, 0, 0, 12, 180, 26);
        // The characters are held in the list named weapons. The first one's portrait is the
        // starting picture; an empty list gives a null sprite instead of an exception.
        screen.imgCharacterProfile = UiBuild.Image("imgCharacterProfile", side, Color.White, characters.weapons.FirstOrDefault()?.characterShownSprite).At(0.5f, 0, 0, 44, 128, 128);
        var settingsButton = MenuBuild.Button("btnCharacterSettings", side, "SETTINGS", () => { }, MenuStyle.Secondary, 20f).At(0.5f, 1, 0, -78, 170, 50);
        screen.btnSettings = settingsButton;
        screen.btnRate = MenuBuild.Button("btnCharacterRate", side, "RATE US", () => { }, MenuStyle.Quiet, 20f).At(0.5f, 1, 0, -18, 170, 50);
        return canvas.GameObject;
    }

    /// <summary>
    /// Creates the first tab's body and stores its parts in the screen's fields. The spelling
    /// "winCusomization" is both the object's name and the field's, so a rename has to cover each
    /// use.
    /// </summary>
    private static void BuildOperatorTab(CharacterSelection screen, Transform parent)
    {
        var tab = UiBuild.Group("winCusomization", parent).Stretch();
        screen.winCusomization = tab.GameObject;
        var t = tab.Transform;
        var left = MenuBuild.IconButton("btnLeft", t, MenuIcons.Chevron(right: false), screen.LeftClick).At(0.5f, 0.5f, -260, 20, 84, 84);
        var right = MenuBuild.IconButton("btnRight", t, MenuIcons.Chevron(right: true), screen.RightClick).At(0.5f, 0.5f, 260, 20, 84, 84);
        // The focus flag is cleared on both arrows, which leaves PLAY as the button of this tab
        // that asks for the first focus.
        left.FocusFirst = false;
        right.FocusFirst = false;

        var card = MenuBuild.Panel("Character Card", t, 600, 130).At(0.5f, 1, 0, -20, 600, 130).Transform;
        // Picture, name and price are created blank; the screen holds the references through which
        // they are filled.
        screen.imgCharacter = UiBuild.Image("imgCharacter", card, Color.White).At(0, 0.5f, 14, 0, 100, 100);
        screen.txtName = UiBuild.Label("txtName", card, "", MenuStyle.HeadingSize, MenuStyle.Text, HorizontalAlignment.Left, bold: true).At(0, 0, 130, 18, 260, 40);
        UiBuild.Image("Coin", card, Color.White, MenuIcons.Coin()).At(0, 0, 130, 70, 34, 34);
        screen.txtPrice = UiBuild.Label("txtPrice", card, "", 20f, WeaponStore.PriceColor, HorizontalAlignment.Left, bold: true).At(0, 0, 170, 68, 232, 38);
        // BUY and PLAY occupy exactly the same rectangle, so only one of them should be active at
        // a time.
        var buy = MenuBuild.Button("btnCharacterBuy", card, "BUY", () => { }, MenuStyle.Accent, 28f).At(1, 0.5f, -16, 0, 180, 76);
        var play = MenuBuild.Button("btnCharacterPlay", card, "PLAY", () => { }, MenuStyle.Accent, 28f).At(1, 0.5f, -16, 0, 180, 76);
        play.FocusFirst = true;
        // PLAY takes BUY's place when a character is bought: a double click buys, it does not leave the screen too.
        play.GameObject.AddComponent<PressGuard>(g => g.Seconds = WeaponStoreTemplate.AppearingButtonGuard);
        (screen.btnBuy, screen.btnPlay) = (buy, play);
    }

    /// <summary>
    /// The camera the character stands in front of, high above the menu's backdrop over an open field of its own,
    /// drawn over the whole window so the backdrop's turning rifle does not stand in the way.
    /// </summary>
    private static Camera BuildStudio(Transform parent)
    {
        var studio = new SceneObject("Character Studio");
        studio.Transform.SetParent(parent);
        // Set after parenting and as a world position, so the studio stands at height 600 wherever
        // the canvas is. The field and camera are placed relative to it.
        studio.Transform.Position = new System.Numerics.Vector3(0, 600f, 0);
        var field = new SceneObject("Field");
        field.Transform.SetParent(studio.Transform, false);
        // The fixed seed gives the same field at each build. The flat radius of 14 keeps level
        // ground in the middle, where the camera stands.
        var ground = Procedural.Meshes.TerrainBuilder.Build(seed: 11, size: 140f, cells: 48, maxHeight: 8f, flatRadius: 14f);
        field.AddComponent<MeshRenderer>(r => { r.Mesh = ground.Mesh; r.Material = new Material("Field", Color.White); });
        var camera = new SceneObject("Character Camera");
        camera.Transform.SetParent(studio.Transform, false);
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0, 1.1f, 0);
        // With the camera at height 601.1, a far clip of 200 cuts off whatever lies near the
        // world's origin, yet spans the 140 wide field, which is about 198 from corner to corner.
        // Raising it far enough would let the menu's backdrop into view.
        return camera.AddComponent<Camera>(c => { c.FieldOfView = 45f; c.Depth = 5f; c.FarClip = 200f; });
    }

    /// <summary>
    /// Makes a tab body of a heading over fixed text; line breaks come from the text itself. It is
    /// returned inactive, so the caller must store it in a field for the screen to be able to show
    /// it.
    /// </summary>
    private static SceneObject TextTab(string name, Transform parent, string heading, string text)
    {
        var panel = MenuBuild.Panel(name, parent, 720, 380).At(0.5f, 0, 0, 200, 720, 380);
        UiBuild.Label("Heading", panel.Transform, heading, MenuStyle.HeadingSize, MenuStyle.Gold, bold: true).At(0.5f, 0, 0, 24, 660, 40);
        UiBuild.Label("Text", panel.Transform, text, MenuStyle.BodySize, MenuStyle.Text).At(0.5f, 0, 0, 80, 660, 270);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
