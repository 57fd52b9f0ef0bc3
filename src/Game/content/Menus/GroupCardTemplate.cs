/*
 * Builds one mission group's card and gives the MissionGroupController on its root the pieces that
 * differ between groups: picture, name, star count and frame. Texts start empty and the frame
 * hidden, so a fresh card looks unchosen. The root gets no position or size here, so the children
 * are anchored to its edges and follow whatever size the card is given.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Menus;

/// <summary>"missionGroupPrefab": a group's card, its picture under a name strip, its stars in a corner badge, with a bright frame when chosen.</summary>
public static class GroupCardTemplate
{
    public static ObjectTemplate Create() => new("missionGroupPrefab", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Mission Group Card");
        root.AddComponent<Image>(i => { i.Color = new Color(0.12f, 0.14f, 0.16f); i.Sprite = UiSprites.Button(); });
        root.AddComponent<Button>(b => b.Colors = MenuStyle.ButtonStates);
        var card = root.AddComponent<MissionGroupController>();
        card.imgMissionGroup = UiBuild.Image("imgMissionGroup", root.Transform, Color.White).Fill(6f);
        var strip = UiBuild.Image("Name Strip", root.Transform, new Color(0, 0, 0, 0.6f));
        // Anchored along the whole bottom edge, so SizeDelta.X is added to the card's width: -12
        // leaves 6 free on each side, matching the picture's inset. A card 270 wide gets a strip
        // of 258.
        strip.Rect.AnchorMin = new(0, 1);
        strip.Rect.AnchorMax = new(1, 1);
        strip.Rect.Pivot = new(0.5f, 1);
        strip.Rect.AnchoredPosition = new(0, -6);
        strip.Rect.SizeDelta = new(-12, 44);
        card.txtName = UiBuild.Label("txtName", strip.Transform, "", 22f, MenuStyle.Text, bold: true).Fill(4f);
        var badge = UiBuild.Image("Star Badge", root.Transform, new Color(0, 0, 0, 0.65f)).At(1, 0, -12, 12, 100, 34);
        UiBuild.Image("Star", badge.Transform, Progress.StarRow.Lit, UiSprites.Star()).At(0, 0.5f, 6, 0, 28, 28);
        card.txtStars = UiBuild.Label("txtStars", badge.Transform, "", 20f, MenuStyle.Text, HorizontalAlignment.Right, bold: true).At(1, 0.5f, -8, 0, 72, 32);
        // Reaches 7 outside the card, so the frame surrounds the picture rather than covering its
        // edge.
        var border = UiBuild.Image("border", root.Transform, MenuStyle.Accent, MenuIcons.Frame()).Fill(-7f);
        card.border = border.GameObject;
        border.GameObject.SetActive(false);
        return root;
    }
}
