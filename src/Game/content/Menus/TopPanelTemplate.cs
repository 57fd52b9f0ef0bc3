/*
 * Builds the bar that stays above the screens and below the small windows, by its sort order. A
 * TopPanelController holds the templates of the windows the bar can open, handles its buttons and
 * keeps the two balance labels. The backing and the group of buttons are separate rectangles, and
 * TopPanelPin receives both along with the canvas.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Frontend;

namespace Longshot.Game.Content.Menus;

/// <summary>"winTopPanel": a bar across the top with back on the left, cash and gold, settings and more on the right.</summary>
public static class TopPanelTemplate
{
    public static ObjectTemplate Create(ObjectTemplate settings, ObjectTemplate moreMenu, ObjectTemplate exit) =>
        new("winTopPanel", () => Build(settings, moreMenu, exit));

    private static SceneObject Build(ObjectTemplate settings, ObjectTemplate moreMenu, ObjectTemplate exit)
    {
        // Not modal, so there is no shade and the screen below the bar can still be clicked.
        var canvas = MenuBuild.Window("winTopPanel", MenuStyle.TopPanelOrder, modal: false);
        var panel = canvas.GameObject.AddComponent<TopPanelController>(t =>
        {
            t.winSettings = settings;
            t.winMoreMenu = moreMenu;
            t.winExit = exit;
        });
        // The bar's backing runs out to the window's edges (and over the band above a 4:3 canvas); its buttons
        // stay inside the canvas.
        var backing = UiBuild.Image("Bar", canvas.Transform, MenuStyle.Bar, raycastTarget: true);
        // The anchors span the canvas's top edge and the pivot is the backing's bottom edge. The
        // bottom therefore lies at 84, the bar's height, and the top at 84 - 2084 = -2000; the
        // extra 4000 of width gives 2000 on each side.
        backing.Rect.AnchorMin = new(0, 0);
        backing.Rect.AnchorMax = new(1, 0);
        backing.Rect.Pivot = new(0.5f, 1);
        backing.Rect.AnchoredPosition = new(0, 84);
        backing.Rect.SizeDelta = new(4000, 2084);
        var buttons = UiBuild.Group("Buttons", canvas.Transform).Pin(new(0.5f, 0), new(0, 0), new(1280, 84));
        var t = buttons.Transform;
        // Added after the buttons and the backing, because its callback hands over both.
        canvas.GameObject.AddComponent<TopPanelPin>(p => { p.canvas = canvas; p.buttons = buttons; p.backing = backing.Rect; });

        var back = MenuBuild.Button("btnBack", t, "BACK", panel.OnBackButtonClick, MenuStyle.Quiet).At(0, 0.5f, 20, 0, 170, 56);
        back.IsCancel = true;
        UiBuild.Image("Arrow", back.Transform, Color.White, MenuIcons.Chevron(right: false)).At(0, 0.5f, 10, 0, 34, 34);
        // The caption is made 40 narrower than the button and moved 18 right to make room for the
        // arrow, which covers 10 to 44.
        MenuBuild.Caption(back).Rect.Stretch().SizeDelta = new(-40, 0);
        MenuBuild.Caption(back).Rect.AnchoredPosition = new(18, 0);

        // Offsets count back from the bar's right edge. Cash covers -740 to -530, Gold -510 to
        // -300 and the free gold button -290 to -200, so widening one means shifting its
        // neighbours.
        panel.txtCoins = Balance("Cash", t, MenuIcons.Coin(), -530);
        panel.txtDiamonds = Balance("Gold", t, MenuIcons.Gem(), -300);
        var free = MenuBuild.Button("btnFreeGold", t, "+" + TopPanelController.FreeGoldAmount, panel.OnFreeGoldClick, new Color(0.2f, 0.55f, 0.75f), 22f)
            .At(1, 0.5f, -200, 0, 90, 50);
        panel.btnFreeGold = free;
        panel.txtFreeGoldHint = UiBuild.Label("txtFreeGoldHint", free.Transform, "FREE", 11f, Color.White, bold: true).At(0.5f, 0, 0, 1, 88, 14);
        MenuBuild.IconButton("btnSettings", t, MenuIcons.Gear(), panel.OnSettingsClick).At(1, 0.5f, -92, 0, 60, 60);
        MenuBuild.IconButton("btnMore", t, MenuIcons.Dots(), panel.OnMoreMenuClick).At(1, 0.5f, -20, 0, 60, 60);
        return canvas.GameObject;
    }

    /// <summary>A pill with an icon and the total, right-aligned at <paramref name="x"/> from the bar's right edge.</summary>
    private static Label Balance(string name, Transform parent, Sprite icon, float x)
    {
        var pill = UiBuild.Image(name, parent, new Color(0.16f, 0.18f, 0.2f, 0.95f), UiSprites.Button()).At(1, 0.5f, x, 0, 210, 50);
        UiBuild.Image("Icon", pill.Transform, Color.White, icon).At(0, 0.5f, 8, 0, 40, 40);
        // Shows 0 until the controller writes a total. The 140-wide label covers 54 to 194 of the
        // 210-wide pill, just clear of the icon, which ends at 48.
        var amount = UiBuild.Label("txt" + name, pill.Transform, "0", 26f, MenuStyle.Gold, HorizontalAlignment.Right, bold: true);
        return amount.At(1, 0.5f, -16, 0, 140, 44);
    }
}
