/*
 * Builds the weapon store's customization window into an existing mu_Loadout: Build returns
 * nothing and leaves its result in the view's fields. The category and item lists start as empty
 * stacking groups, and the two templates describe the buttons meant for them. Each template puts a
 * face component on its root and gives it references to the picture, name and markers, so the code
 * that fills a button works through that component. The action buttons have empty click actions
 * here and are handed to the view as objects.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// The weapon store's customization window: it covers the weapon list with the part categories (muzzle, sight,
/// skin) as tabs over their items, and the buy and equip row with what the shown part changes, a buy, fit or
/// remove button and DONE. Also the two button templates it fills.
/// </summary>
public static class CustomizationTemplates
{
    /// <summary>
    /// The view must exist beforehand, and parent is the transform whose whole area the window
    /// stretches over.
    /// </summary>
    public static void Build(mu_Loadout view, Transform parent)
    {
        var window = UiBuild.Group("winCustomization", parent).Stretch();
        view.winCustomization = window.GameObject;
        view.customizationHeaderBtnTemplate = HeaderTemplate();
        view.customizationDetailBtnTemplate = ItemTemplate();
        var t = window.Transform;

        var list = MenuBuild.WindowPanel("Parts", t, 300, 590).At(0, 0, 24, 108, 300, 590);
        UiBuild.Label("Heading", list.Transform, "CUSTOMIZE", MenuStyle.BodySize, MenuStyle.Gold, bold: true).At(0.5f, 0, 0, 16, 260, 30);
        var headers = UiBuild.Group("customizationHeaderParent", list.Transform).Pin(new Vector2(0.5f, 0), new Vector2(0, 52), new Vector2(276, 86));
        // Three tabs fill the row: 3 * 86 + 2 * 8 = 274 of 276. A fourth category would need
        // smaller tabs or a wider group.
        headers.GameObject.AddComponent<StackChildren>(s => { s.Horizontal = true; s.ItemSize = new Vector2(86, 86); s.Gap = 8; });
        view.customizationHeaderParent = headers.Transform;
        var items = UiBuild.Group("customizationDetailParent", list.Transform).Pin(new Vector2(0.5f, 0), new Vector2(0, 152), new Vector2(268, 430));
        // Five items fit the height, 5 * 76 + 4 * 8 = 412 of 430; a sixth would end at 496, below
        // the group and the 590 high panel's edge once the offset of 152 is added.
        items.GameObject.AddComponent<StackChildren>(s => { s.ItemSize = new Vector2(268, 76); s.Gap = 8; });
        view.customizationDetailParent = items.Transform;

        // Starts 16 to the right of the parts list and ends level with it: 556 + 142 and 108 + 590
        // are both 698.
        var row = MenuBuild.WindowPanel("Part Actions", t, 560, 142).At(0, 0, 340, 556, 560, 142).Transform;
        view.txtCustomizationDetail = UiBuild.Label("txtCustomizationDetail", row, "", 20f, MenuStyle.Text).At(0.5f, 0, 0, 6, 530, 28);
        // Its own caption is empty because the button carries two parts instead: the word BUY on
        // the left and the price pill from 90 to 350 of its 360 width.
        var buy = MenuBuild.Button("btnBuyCustomization", row, "", () => { }, MenuStyle.Accent).At(0, 1, 14, -12, 360, 64);
        UiBuild.Label("Caption", buy.Transform, "BUY", 26f, Color.White, HorizontalAlignment.Left, bold: true).At(0, 0.5f, 18, 0, 80, 44);
        var pill = UiBuild.Image("Price Pill", buy.Transform, new Color(0.05f, 0.06f, 0.07f, 0.85f), UiSprites.Button()).At(0, 0.5f, 90, 0, 260, 50);
        // Both currency icons are stored on the view so that the price's picture can be switched
        // between them; the coin is the one shown at first.
        view.coinIcon = MenuIcons.Coin();
        view.goldIcon = MenuIcons.Gem();
        view.imgCustomizationCurrency = UiBuild.Image("Icon", pill.Transform, Color.White, view.coinIcon).At(0, 0.5f, 6, 0, 36, 36);
        view.txtCustomizationPrice = UiBuild.Label("txtCustomizationPrice", pill.Transform, "", 20f, WeaponStore.PriceColor, HorizontalAlignment.Left, bold: true).At(0, 0.5f, 48, 0, 208, 44);
        UiBuild.Label("Or Gold", row, "cash, or gold when the cash is short", 15f, MenuStyle.Muted).At(0, 0, 14, 32, 360, 18);
        view.btnBuyCustomization = buy.GameObject;
        // FIT and REMOVE lie on the same rectangle as BUY, so two active at once would cover each
        // other.
        var fit = MenuBuild.Button("btnEquipCustomization", row, "FIT", () => { }, fontSize: 28f).At(0, 1, 14, -12, 360, 64);
        var remove = MenuBuild.Button("btnUnEquipCustomization", row, "REMOVE", () => { }, MenuStyle.Danger, 28f).At(0, 1, 14, -12, 360, 64);
        // One of the three shows at a time; the keyboard's focus goes to it when the panel opens.
        buy.FocusFirst = fit.FocusFirst = remove.FocusFirst = true;
        // FIT can appear under the pointer as soon as BUY goes away. The guard holds off presses
        // for the set time, so the second click of a double click on BUY does not also fit the
        // part.
        fit.GameObject.AddComponent<PressGuard>(g => g.Seconds = WeaponStoreTemplate.AppearingButtonGuard);
        view.btnEquipCustomization = fit.GameObject;
        view.btnUnEquipCustomization = remove.GameObject;
        var done = MenuBuild.Button("btnCloseCustomization", row, "DONE", () => { }, MenuStyle.Secondary, 28f).At(1, 1, -14, -12, 160, 64);
        view.btnCloseCustomization = done.GameObject;
        // Hidden as the last step; the view opens the window through winCustomization.
        window.GameObject.SetActive(false);
    }

    /// <summary>"customizationHeaderBtnTemplate": a part category's tab, its picture over its name.</summary>
    private static ObjectTemplate HeaderTemplate() => new("customizationHeaderBtnTemplate", () =>
    {
        // The root carries the rectangle, background and button, and the children are decoration
        // over it. The size of 86 by 86 comes from the stacking group that holds the tabs, not
        // from here.
        var root = new SceneObject("Part Category");
        root.AddComponent<UiRect>();
        root.AddComponent<Image>(i => { i.Color = new Color(0.2f, 0.25f, 0.3f); i.Sprite = UiSprites.Button(); });
        root.AddComponent<Button>(b => b.Colors = MenuStyle.ButtonStates);
        var face = root.AddComponent<mu_CustomizationHeaderButton>();
        // Despite its name, imgGun holds the category's picture. It is stored as an object, while
        // txtName is stored as the label itself.
        face.imgGun = UiBuild.Image("imgGun", root.Transform, Color.White).At(0.5f, 0, 0, 6, 54, 54).GameObject;
        face.txtName = UiBuild.Label("txtName", root.Transform, "", 15f, MenuStyle.Text, bold: true).At(0.5f, 1, 0, -4, 84, 20);
        // The border is created active, so whoever fills the tabs has to turn it off on those not
        // chosen.
        face.imgBorder = UiBuild.Image("imgBorder", root.Transform, MenuStyle.Accent, MenuIcons.Frame()).Fill(-5f).GameObject;
        return root;
    });

    /// <summary>"customizationDetailBtnTemplate": a part's button, its picture and name, a padlock while not owned, a tick while fitted.</summary>
    private static ObjectTemplate ItemTemplate() => new("customizationDetailBtnTemplate", () =>
    {
        var root = new SceneObject("Part");
        root.AddComponent<UiRect>();
        root.AddComponent<Image>(i => { i.Color = new Color(0.2f, 0.25f, 0.3f); i.Sprite = UiSprites.Button(); });
        root.AddComponent<Button>(b => b.Colors = MenuStyle.ButtonStates);
        // The face is added before the children because each of them is assigned to one of its
        // fields as it is made.
        var face = root.AddComponent<mu_CustomizationButton>();
        face.imgGun = UiBuild.Image("imgGun", root.Transform, Color.White).At(0, 0.5f, 10, 0, 56, 56).GameObject;
        face.txtName = UiBuild.Label("txtName", root.Transform, "", 18f, MenuStyle.Text, HorizontalAlignment.Left, bold: true).At(0, 0.5f, 74, 0, 150, 44);
        // The padlock and the tick share one place at the right edge, so at most one should be
        // active; both are created active and need setting for each part.
        face.imgLock = UiBuild.Image("imgLock", root.Transform, Color.White, UiSprites.Lock()).At(1, 0.5f, -10, 0, 36, 36).GameObject;
        face.imgSelected = UiBuild.Image("imgSelected", root.Transform, new Color(0.5f, 1f, 0.55f), UiSprites.Tick()).At(1, 0.5f, -10, 0, 36, 36).GameObject;
        face.imgBorder = UiBuild.Image("imgBorder", root.Transform, MenuStyle.Accent, MenuIcons.Frame()).Fill(-5f).GameObject;
        return root;
    });
}
