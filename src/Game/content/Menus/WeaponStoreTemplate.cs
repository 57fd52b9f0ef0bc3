using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// "WeaponStoreObj", the weapon store window under the top panel: the category window (one big card per
/// category), and the weapon list window with the list on the left, the weapon turning on its stand in the middle
/// (drawn by the preview camera into the stand's frame) with the name and the buy or equip buttons beneath, and the
/// seven numbers with bars on the right.
/// </summary>
public static class WeaponStoreTemplate
{
    /// <summary>Seconds a button that appears in place of the one just pressed ignores presses.</summary>
    public const float AppearingButtonGuard = 0.5f;

    public const string Name = "WeaponStoreObj";
    /// <summary>
    /// The order is a contract: the index picks the row, the bar in statBars and the value label
    /// that the assignment after the loop hands to a named field. A new or moved name needs that
    /// assignment changed too, and an eighth row would not fit the panel.
    /// </summary>
    public static readonly string[] StatNames = ["Damage", "Fire rate (s)", "Reload (s)", "Range (m)", "Accuracy", "Weight (kg)", "Magazine"];

    public static ObjectTemplate Create(WeaponsAsset weapons) => new(Name, () => Build(weapons));

    private static SceneObject Build(WeaponsAsset weapons)
    {
        var canvas = MenuBuild.Window(Name, MenuStyle.ScreenOrder, modal: false);
        var root = canvas.GameObject;
        var view = root.AddComponent<mu_Loadout>();
        // Sits on the same object as the view and brings the weapon catalogue to the window.
        root.AddComponent<WeaponStore>(s => s.weaponsAsset = weapons);
        view.btnTemplate = CategoryCardTemplate.Create();
        view.btnTemplateWeaponList = WeaponButtonTemplate.Create();
        BuildCategoryWindow(view, canvas.Transform);
        // Must run before the stand is built, which takes this frame as the camera's target area.
        var frame = BuildWeaponListWindow(view, canvas.Transform);
        CustomizationTemplates.Build(view, canvas.Transform);
        StandBuilder.Build(view, root.Transform, frame);
        return root;
    }

    private static void BuildCategoryWindow(mu_Loadout view, Transform parent)
    {
        var window = UiBuild.Group("winWeaponsCategory", parent).Stretch();
        // Both this window and the list window cover the full canvas and neither is switched off
        // here, so the view keeps both objects to show one or the other.
        view.winWeaponsCategory = window.GameObject;
        MenuBuild.Panel("Heading Panel", window.Transform, 1160, 110, catchesClicks: false).At(0.5f, 0, 0, 100, 1160, 104);
        MenuBuild.Title(window.Transform, "WEAPON STORE", y: 112);
        UiBuild.Label("Hint", window.Transform, "Pick a category to see its weapons, buy them with cash or gold and equip one.",
            MenuStyle.BodySize, MenuStyle.Text).At(0.5f, 0, 0, 160, 1100, 32);
        var cards = UiBuild.Group("weaponCatParent", window.Transform).Pin(new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(1160, 380));
        // Three cards take 3 * 350 + 2 * 30 = 1110 of the 1160 available; a fourth would overflow.
        cards.GameObject.AddComponent<StackChildren>(s => { s.Horizontal = true; s.ItemSize = new Vector2(350, 380); s.Gap = 30; });
        view.weaponCatParent = cards.Transform;
    }

    private static UiRect BuildWeaponListWindow(mu_Loadout view, Transform parent)
    {
        var window = UiBuild.Group("winWeaponList", parent).Stretch();
        view.winWeaponList = window.GameObject;
        // The list and the buy or equip buttons give way to the customization window while it is open.
        var controls = UiBuild.Group("Weapon Controls", window.Transform).Stretch();
        view.weaponControls = controls.GameObject;
        var t = controls.Transform;

        var list = MenuBuild.Panel("List", t, 300, 596).At(0, 0, 24, 108, 300, 590);
        UiBuild.Label("Heading", list.Transform, "WEAPONS", MenuStyle.BodySize, MenuStyle.Gold, bold: true).At(0.5f, 0, 0, 18, 260, 30);
        var buttons = UiBuild.Group("weaponListParent", list.Transform).Pin(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(268, 520));
        buttons.GameObject.AddComponent<StackChildren>(s => { s.ItemSize = new Vector2(268, 76); s.Gap = 10; });
        view.weaponListParent = buttons.Transform;

        view.txtWeaponNameInWeaponScreen = UiBuild.Label("txtWeaponNameInWeaponScreen", window.Transform, "", MenuStyle.HeadingSize + 4, MenuStyle.Text, bold: true)
            .At(0, 0, 340, 106, 560, 44);
        // The preview camera draws inside this frame; only its thin edges are drawn over the picture.
        var frame = UiBuild.Image("Stand Frame", window.Transform, new Color(0, 0, 0, 0)).At(0, 0, 340, 152, 560, 396);
        view.BGCanvas = frame.GameObject;
        var edge = new Color(0.8f, 0.82f, 0.78f, 0.6f);
        UiBuild.Image("Edge Top", frame.Transform, edge, UiSprites.White()).At(0, 0, 0, 0, 560, 3);
        UiBuild.Image("Edge Bottom", frame.Transform, edge, UiSprites.White()).At(0, 1, 0, 0, 560, 3);
        UiBuild.Image("Edge Left", frame.Transform, edge, UiSprites.White()).At(0, 0, 0, 0, 3, 396);
        UiBuild.Image("Edge Right", frame.Transform, edge, UiSprites.White()).At(1, 0, 0, 0, 3, 396);

        view.btnBuy = PriceButton("btnBuy", t, MenuIcons.Coin(), MenuStyle.Accent, 560, out view.txtWeaponPriceCash);
        view.btnBuyWithGold = PriceButton("btnBuyWithGold", t, MenuIcons.Gem(), MenuStyle.Secondary, 628, out view.txtWeaponPrice);
        var equip = MenuBuild.Button("btnEquipe", t, "EQUIP", () => { }, fontSize: 30f).At(0, 0, 340, 562, 560, 76);
        equip.FocusFirst = true;
        // EQUIP takes BUY's place the moment a purchase is made: the second click of a double click must not equip.
        equip.GameObject.AddComponent<PressGuard>(g => g.Seconds = AppearingButtonGuard);
        view.btnEquipe = equip.GameObject;
        var equipped = UiBuild.Image("btnEquiped", t, new Color(0.2f, 0.45f, 0.25f, 0.95f), UiSprites.Button()).At(0, 0, 340, 562, 560, 76);
        UiBuild.Image("Tick", equipped.Transform, Color.White, UiSprites.Tick()).At(0, 0.5f, 150, 0, 44, 44);
        UiBuild.Label("Text", equipped.Transform, "EQUIPPED", 30f, Color.White, bold: true).At(0.5f, 0.5f, 20, 0, 300, 60);
        view.btnEquiped = equipped.GameObject;
        var customize = MenuBuild.Button("btnCustomization", t, "CUSTOMIZE", () => { }, MenuStyle.Secondary, 24f).At(0, 0, 340, 646, 560, 52);
        // CUSTOMIZE takes the gold BUY's place the same way.
        customize.GameObject.AddComponent<PressGuard>(g => g.Seconds = AppearingButtonGuard);
        view.btnCustomization = customize;

        var stats = MenuBuild.Panel("weaponsSpecifications", window.Transform, 340, 590).At(1, 0, -24, 108, 340, 590);
        view.weaponsSpecifications = stats.GameObject;
        UiBuild.Label("Heading", stats.Transform, "STATS", MenuStyle.BodySize, MenuStyle.Gold, bold: true).At(0.5f, 0, 0, 18, 300, 30);
        var values = new Label[StatNames.Length];
        view.statBars = new Image?[StatNames.Length];
        for (int i = 0; i < StatNames.Length; i++)
        {
            float y = 62 + i * 72;
            UiBuild.Label("Stat " + StatNames[i], stats.Transform, StatNames[i], 20f, MenuStyle.Muted, HorizontalAlignment.Left).At(0, 0, 24, y, 200, 30);
            values[i] = UiBuild.Label("Value " + StatNames[i], stats.Transform, "", 21f, MenuStyle.Text, HorizontalAlignment.Right, bold: true).At(1, 0, -24, y, 110, 30);
            UiBuild.Image("Bar Back " + StatNames[i], stats.Transform, new Color(1, 1, 1, 0.12f), UiSprites.White()).At(0, 0, 24, y + 36, 292, 12);
            view.statBars[i] = UiBuild.Image("Bar " + StatNames[i], stats.Transform, MenuStyle.Accent, UiSprites.White()).At(0, 0, 24, y + 36, 292, 12);
            view.statBars[i]!.FillMethod = FillMethod.Horizontal;
        }
        UiBuild.Label("Bar Note", stats.Transform, "A longer bar is better.", 17f, MenuStyle.Muted).At(0.5f, 1, 0, -14, 300, 26);
        (view.DamageSlider, view.FireRateSlider, view.ReloadTimeSlider, view.RangeSlider, view.AccuracySlider, view.WeightSlider, view.ClipSideSlider) =
            (values[0], values[1], values[2], values[3], values[4], values[5], values[6]);
        return frame.Rect;
    }

    /// <summary>A wide purchase button: BUY on the left, the currency's icon and the price on the right.</summary>
    private static SceneObject PriceButton(string name, Transform parent, Sprite icon, Color color, float y, out Label? price)
    {
        // The button's own caption stays empty because BUY, the icon and the price are separate
        // children.
        var button = MenuBuild.Button(name, parent, "", () => { }, color).At(0, 0, 340, y, 560, 60);
        // Compares with the literal name, so renaming the cash button at its call would silently
        // lose the first focus. EQUIP asks for the focus as well, which works because the two are
        // not meant to show together.
        button.FocusFirst = name == "btnBuy";
        UiBuild.Label("Caption", button.Transform, "BUY", 26f, Color.White, HorizontalAlignment.Left, bold: true).At(0, 0.5f, 22, 0, 90, 44);
        var pill = UiBuild.Image("Price Pill", button.Transform, new Color(0.05f, 0.06f, 0.07f, 0.85f), UiSprites.Button()).At(0, 0.5f, 120, 0, 432, 46);
        UiBuild.Image("Icon", pill.Transform, Color.White, icon).At(0, 0.5f, 6, 0, 36, 36);
        price = UiBuild.Label("Price", pill.Transform, "", 21f, WeaponStore.PriceColor, HorizontalAlignment.Left, bold: true).At(0, 0.5f, 48, 0, 376, 42);
        return button.GameObject;
    }
}
