/*
 * Builds an empty weapon category card whose root is both the background image and the button. The
 * picture and the two labels are stored in the fields of mu_WeaponCatButton and start without
 * content.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Menus;

/// <summary>"btnTemplate": a weapon category's card, its picture over its name and how many of its weapons are owned.</summary>
public static class CategoryCardTemplate
{
    public static ObjectTemplate Create() => new("btnTemplate", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Category Card");
        // No size or position is set on the root, so whoever places the card must give it one; the
        // children are laid out for a width of at least 320.
        root.AddComponent<UiRect>();
        root.AddComponent<Image>(i => { i.Color = new Color(0.16f, 0.2f, 0.24f); i.Sprite = UiSprites.Button(); });
        root.AddComponent<Button>(b => b.Colors = MenuStyle.ButtonStates);
        var card = root.AddComponent<mu_WeaponCatButton>();
        // Created before the gun picture so that it lies behind it, showing 7 units at each side
        // and 10 above and below.
        UiBuild.Image("Picture Back", root.Transform, new Color(0.05f, 0.06f, 0.07f, 0.8f), UiSprites.Button()).At(0.5f, 0, 0, 18, 314, 220);
        card.imgGun = UiBuild.Image("imgGun", root.Transform, Color.White).At(0.5f, 0, 0, 28, 300, 200);
        card.txtweaponCatName = UiBuild.Label("txtweaponCatName", root.Transform, "", MenuStyle.HeadingSize, MenuStyle.Text, bold: true).At(0.5f, 1, 0, -80, 320, 44);
        card.txtOwned = UiBuild.Label("txtOwned", root.Transform, "", 20f, MenuStyle.Gold).At(0.5f, 1, 0, -36, 320, 30);
        return root;
    }
}
