/*
 * Builds one entry of the store's weapon list and stores its label, padlock, tick and frame on the
 * mu_WeaponListButton, through which the entry's look can be changed later. The root gets no size
 * here; the list's StackChildren sets 268 by 76.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Menus;

/// <summary>"btnTemplateWeaponList": a weapon's button in the store's list, with a padlock while not owned, a tick when equipped and a bright frame while shown.</summary>
public static class WeaponButtonTemplate
{
    public static ObjectTemplate Create() => new("btnTemplateWeaponList", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Weapon Button");
        root.AddComponent<UiRect>();
        root.AddComponent<Image>(i => { i.Color = new Color(0.2f, 0.25f, 0.3f); i.Sprite = UiSprites.Button(); });
        root.AddComponent<Button>(b => b.Colors = MenuStyle.ButtonStates);
        var face = root.AddComponent<mu_WeaponListButton>();
        face.txtWeaponName = UiBuild.Label("txtWeaponName", root.Transform, "", 21f, MenuStyle.Text, HorizontalAlignment.Left, bold: true).At(0, 0.5f, 14, 0, 198, 44);
        // Padlock and tick share one place, so at most one should show at a time; neither is
        // switched off here.
        face.imgLock = UiBuild.Image("imgLock", root.Transform, Color.White, UiSprites.Lock()).At(1, 0.5f, -14, 0, 40, 40).GameObject;
        face.imgSelected = UiBuild.Image("imgSelected", root.Transform, new Color(0.5f, 1f, 0.55f), UiSprites.Tick()).At(1, 0.5f, -14, 0, 40, 40).GameObject;
        // The negative margin lets the frame stand 5 outside the button, half the list's gap of
        // 10.
        face.imgBorder = UiBuild.Image("imgBorder", root.Transform, MenuStyle.Accent, MenuIcons.Frame()).Fill(-5f).GameObject;
        face.imgBorder.SetActive(false);
        return root;
    }
}
