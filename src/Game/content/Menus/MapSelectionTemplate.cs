/*
 * Builds the map and mission screen and fills the fields of the MapManager on its canvas, which
 * receives every label, arrow, badge and button that can change. Build makes two stretched groups,
 * one for the region and its cards and one for the mission panel, and lets a helper fill each. The
 * cards are not created here: the manager gets their parent, their template and an array of slots
 * computed from the campaign. Arrows and PLAY are built with empty click handlers, and the texts
 * start blank.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// "winMapSelection": the region with its arrows at the top, a row of group cards, and the mission panel with the
/// group, the mission and its arrows, the objective, why a mission is locked, and the play button.
/// </summary>
public static class MapSelectionTemplate
{
    /// <summary>
    /// The largest size a card can have; Slots shrinks width and height together when a row gets
    /// too full.
    /// </summary>
    public const float CardWidth = 270f, CardHeight = 176f, CardGap = 24f;

    public static ObjectTemplate Create(MapsData campaign) => new("winMapSelection", () => Build(campaign));

    /// <summary>Card slots in one centred row, as many as the largest map has groups.</summary>
    public static RectF[] Slots(MapsData campaign, float rowWidth)
    {
        // Max throws on an empty list, so a campaign without maps is handled first. The outer Max
        // covers maps that have no groups, which keeps the division below valid and returns at
        // least one slot.
        int count = Math.Max(1, campaign.maps.Count == 0 ? 1 : campaign.maps.Max(m => m.missionGroups.Count));
        // Four cards need 4 * 270 + 3 * 24 = 1152 and fit a row of 1180 at full width. Five do
        // not, so each becomes (1180 - 96) / 5 = 216.8 wide.
        float width = Math.Min(CardWidth, (rowWidth - CardGap * (count - 1)) / count);
        // Half of what is left over goes before the first card: 14 for four cards in 1180, and 0
        // once the cards have been shrunk to fill the row.
        float start = (rowWidth - (count * width + (count - 1) * CardGap)) * 0.5f;
        var slots = new RectF[count];
        // The height follows the width to keep the card's proportions: 216.8 wide gives about 141
        // high. Slots start at y 0, so shrunken cards line up along the top of the row.
        for (int i = 0; i < count; i++) slots[i] = new RectF(start + i * (width + CardGap), 0, width, CardHeight * width / CardWidth);
        return slots;
    }

    private static SceneObject Build(MapsData campaign)
    {
        var canvas = MenuBuild.Window("winMapSelection", MenuStyle.ScreenOrder, modal: false);
        var screen = canvas.GameObject.AddComponent<MapManager>();
        var maps = UiBuild.Group("winMaps", canvas.Transform).Stretch();
        var missions = UiBuild.Group("winMissions", canvas.Transform).Stretch();
        screen.winMaps = maps.GameObject;
        screen.winMissions = missions.GameObject;
        BuildMapHeader(maps.Transform, screen);
        // The row's width must equal the one passed to Slots below, or the cards would no longer
        // be centred.
        var row = UiBuild.Group("missionGroupParent", maps.Transform).Pin(new(0.5f, 0), new(0, 196), new(1180, CardHeight));
        screen.missionGroupParent = row.Transform;
        screen.missionGroupPrefab = GroupCardTemplate.Create();
        // Computed when the window is built, from the map with the most groups, so one array
        // serves the whole campaign.
        screen.missionGroupPosition = Slots(campaign, 1180);
        BuildMissionPanel(missions.Transform, screen);
        return canvas.GameObject;
    }

    private static void BuildMapHeader(Transform parent, MapManager screen)
    {
        var header = UiBuild.Image("Region", parent, MenuStyle.Panel, UiSprites.Panel()).At(0.5f, 0, 0, 96, 760, 88);
        var h = header.Transform;
        UiBuild.Label("Caption", h, "REGION", 17f, MenuStyle.Gold, bold: true).At(0.5f, 0, 0, 8, 300, 22);
        screen.MapSelect = UiBuild.Label("MapSelect", h, "", 34f, MenuStyle.Text, bold: true).At(0.5f, 0, 0, 30, 480, 48);
        // Sits in the gap between the region's name, which ends at 620, and the next arrow, which
        // starts at 676: the badge spans 628 to 672.
        var mapLock = UiBuild.Image("mapLockBadge", h, MenuStyle.Gold, UiSprites.Lock()).At(0.5f, 0, 270, 30, 44, 44);
        screen.mapLockBadge = mapLock.GameObject;
        screen.btnMapBack = Arrow("btnMapBack", h, right: false).At(0, 0.5f, 14, 0, 70, 64);
        screen.btnMapNext = Arrow("btnMapNext", h, right: true).At(1, 0.5f, -14, 0, 70, 64);
    }

    private static void BuildMissionPanel(Transform parent, MapManager screen)
    {
        // Takes clicks itself, so a press between its controls does not reach what lies behind the
        // panel.
        var panel = UiBuild.Image("Mission Panel", parent, Color.White, UiSprites.Panel(), raycastTarget: true).At(0.5f, 1, 0, -24, 1180, 300);
        var p = panel.Transform;
        screen.txtMissionHeader = UiBuild.Label("txtMissionHeader", p, "", 22f, MenuStyle.Gold, HorizontalAlignment.Left, bold: true)
            .At(0, 0, 36, 22, 520, 32);
        screen.txtMissionName = UiBuild.Label("txtMissionName", p, "", 34f, MenuStyle.Text, HorizontalAlignment.Left, bold: true)
            .At(0, 0, 36, 56, 550, 46);
        screen.txtMissionDetails = UiBuild.Label("txtMissionDetails", p, "", 20f, MenuStyle.Muted, HorizontalAlignment.Left)
            .At(0, 0, 36, 104, 560, 30);
        screen.txtMissionObjective = UiBuild.Label("txtMissionObjective", p, "", 20f, MenuStyle.Text, HorizontalAlignment.Left)
            .At(0, 0, 36, 136, 750, 98);
        // The box is 98 high to hold a long objective; aligning to the top keeps a short one
        // directly under the details line.
        screen.txtMissionObjective.VerticalAlignment = VerticalAlignment.Top;
        // The mission's stars beside its name; what each star asks for and the bests between the arrows and PLAY.
        screen.missionStars = StarRowBuild.Build("missionStars", p, 36f, 0, 0, 600, 62);
        screen.txtMissionStars = UiBuild.Label("txtMissionStars", p, "", 16f, MenuStyle.Muted, HorizontalAlignment.Right)
            .At(1, 0, -40, 116, 360, 22);
        screen.txtMissionBests = UiBuild.Label("txtMissionBests", p, "", 16f, MenuStyle.Text, HorizontalAlignment.Right)
            .At(1, 0, -40, 137, 360, 22);
        var badge = UiBuild.Image("lockBadge", p, MenuStyle.Gold, UiSprites.Lock()).At(0, 1, 32, -22, 40, 40);
        screen.lockBadge = badge.GameObject;
        // Starts 8 to the right of the lock badge on the same bottom line, so the reason reads as
        // the badge's caption. They are separate fields, so hiding one leaves the other in place.
        screen.txtMissionState = UiBuild.Label("txtMissionState", p, "", 21f, MenuStyle.Gold, HorizontalAlignment.Left, bold: true)
            .At(0, 1, 80, -22, 640, 40);

        UiBuild.Label("Mission Caption", p, "MISSION", 18f, MenuStyle.Gold, bold: true).At(1, 0, -80, 22, 200, 26);
        // Back arrow, number and next arrow are measured from the right edge: 250 to 320, 120 to
        // 240 and 40 to 110. That leaves 10 between neighbours and centres the group at 180, under
        // the MISSION caption.
        screen.btnLevelBack = Arrow("btnLevelBack", p, right: false).At(1, 0, -250, 52, 70, 64);
        screen.LevelNumberText = UiBuild.Label("LevelNumberText", p, "", 34f, MenuStyle.Text, bold: true).At(1, 0, -120, 52, 120, 64);
        screen.btnLevelNext = Arrow("btnLevelNext", p, right: true).At(1, 0, -40, 52, 70, 64);
        var play = MenuBuild.Button("btnStart", p, "PLAY", () => { }, fontSize: 38f).At(1, 1, -40, -30, 320, 96);
        play.FocusFirst = true;
        // Stored as a Button, like the arrows, whereas the badges are stored as GameObjects.
        screen.btnStart = play;
    }

    /// <summary>
    /// Makes a captionless button with a chevron pointing the way the flag says. It has no place or
    /// click action yet: the caller positions the returned button and stores it in the manager.
    /// </summary>
    private static Button Arrow(string name, Transform parent, bool right)
    {
        var button = MenuBuild.Button(name, parent, "", () => { }, MenuStyle.Secondary);
        UiBuild.Image("Chevron", button.Transform, Color.White, MenuIcons.Chevron(right)).At(0.5f, 0.5f, 0, 0, 44, 44);
        return button;
    }
}
