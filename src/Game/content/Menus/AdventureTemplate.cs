/*
 * Builds the hub screen from the game's state at the moment of building: the campaign selection,
 * star total, record notices and equipped weapon are read once and written into labels. Build
 * creates the canvas and its AdventureManager, then passes that manager to BuildNextMission, which
 * wires the buttons to it, and to BuildWeaponCard, which gives it the labels for the weapon's
 * figures. The campaign's EventHandlerMaps may be absent from the scene, but UIManager.Instance
 * has to exist, because the button list reads it.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Arsenal;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Ui;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// "winAdventure", the hub: the title over the turning rifle, the mission the campaign offers next with the big
/// campaign button, the weapon store, the characters, rate us, and the equipped weapon's card. The numbered-level
/// button is there but hidden until that flow exists in the build.
/// </summary>
public static class AdventureTemplate
{
    public const string PlayCaption = "CAMPAIGN";

    /// <summary>
    /// Captures the weapons asset in the delegate, so each hub built from this template works on
    /// the same WeaponsAsset instance.
    /// </summary>
    public static ObjectTemplate Create(WeaponsAsset weapons) => new("winAdventure", () => Build(weapons));

    private static SceneObject Build(WeaponsAsset weapons)
    {
        var canvas = MenuBuild.Window("winAdventure", MenuStyle.ScreenOrder, modal: false);
        var hub = canvas.GameObject.AddComponent<AdventureManager>(a => { a.weaponsAsset = weapons; a.winCareer = CareerTemplate.Create(); });
        var heading = UiBuild.Group("Heading", canvas.Transform).Stretch();
        heading.AnchoredPosition = new(0, 30);
        Title.Build(heading.Transform);

        // The height of 400 is provisional: BuildNextMission sets it again once it knows how many
        // button rows there are.
        var left = MenuBuild.Panel("Next Mission", canvas.Transform, 420, 400).At(0, 1, 50, -40, 420, 400);
        BuildNextMission(left, hub);
        // Check runs once for each hub built. Its notices are joined into one line, and with none
        // the label is not created at all.
        var notices = Progress.PlayerRecords.Check();
        if (notices.Count > 0)
            UiBuild.Label("txtRecordNotice", canvas.Transform, string.Join("  ", notices), 19f, MenuStyle.Gold, bold: true).At(0.5f, 1, 0, -8, 1180, 28);
        var right = MenuBuild.Panel("Weapon", canvas.Transform, 360, 400).At(1, 1, -50, -40, 360, 400);
        BuildWeaponCard(right.Transform, hub, weapons);
        return canvas.GameObject;
    }

    private static void BuildNextMission(Image panelImage, AdventureManager hub)
    {
        var panel = panelImage.Transform;
        // Without an EventHandlerMaps in the scene, mission is null and playable false: the panel
        // then shows the locked heading, empty name and place, and 0 possible stars, instead of
        // failing.
        var maps = Objects.FindFirst<EventHandlerMaps>();
        var mission = maps?.ActiveMission;
        // The campaign's selection: on arrival the first mission not yet won, later what the player last chose.
        bool playable = maps != null && PlayRule.IsPlayable(maps.ActiveMap, maps.ActiveMissionGroup, mission);
        UiBuild.Label("txtMissionHeading", panel, playable ? "NEXT MISSION" : "CHOSEN MISSION (LOCKED)", MenuStyle.BodySize, MenuStyle.Gold, bold: true)
            .At(0.5f, 0, 0, 22, 380, 30);
        UiBuild.Label("txtMissionName", panel, mission?.missionHeader ?? "", MenuStyle.HeadingSize, MenuStyle.Text, bold: true)
            .At(0.5f, 0, 0, 54, 380, 40);
        // Needs both a map and a mission group; if either is missing the line stays empty rather
        // than showing half a place.
        string place = maps?.ActiveMap is { } map && maps.ActiveMissionGroup is { } group ? $"{map.DisplayName} - {group.name}" : "";
        UiBuild.Label("txtMissionPlace", panel, place, 19f, MenuStyle.Muted).At(0.5f, 0, 0, 90, 380, 28);
        // Created and clickable whether or not the mission is playable; the locked state shows
        // here only in the heading.
        var play = MenuBuild.Button("btnCampaign", panel, PlayCaption, hub.OnNextClick, fontSize: 34f).At(0.5f, 0, 0, 128, 360, 78);
        play.FocusFirst = true;
        // Counts three stars for each mission of each group in each map: two maps of two groups
        // with five missions give 20 * 3 = 60. The multiplication binds tighter than ??, so a null
        // maps makes the whole product null and the result 0.
        int possible = maps?.mapsData.maps.Sum(m => m.missionGroups.Sum(g => g.missions.Count)) * 3 ?? 0;
        UiBuild.Image("Star", panel, Progress.StarRow.Lit, Procedural.Textures.UiSprites.Star()).At(0.5f, 0, -90, 216, 28, 28);
        UiBuild.Label("txtStarTotal", panel, $"{Progress.StarRecord.Total()} / {possible} stars", 20f, MenuStyle.Text, HorizontalAlignment.Left, bold: true)
            .At(0.5f, 0, 40, 215, 220, 30);

        // The smaller buttons fill a two-column grid under the big one; hidden ones leave no gap. The rows are
        // packed so that three of them keep the panel clear of the title.
        var buttons = new (string Name, string Caption, Action Click, bool Shown)[]
        {
            ("btnDaily", "DAILY", hub.OnDailyClick, true),
            ("btnCareer", "CAREER", hub.OnCareerClick, true),
            ("btnWeaponStore", "WEAPONS", hub.OnWeaponStoreClick, UIManager.Instance.WeaponStoreObj != null),
            ("btnCharacter", "CHARACTER", hub.OnCharacterClick, UIManager.Instance.winCharacterSelection != null),
            ("btnLevels", "LEVELS", NumberedLevelFlow.Open, NumberedLevelFlow.Available),
            ("btnRateUs", "RATE US", hub.OnRateUs, true),
        };
        // The shown buttons are counted beforehand so that the loop can recognise the last one;
        // slot counts placed buttons and not list positions, which is what closes the gaps.
        int shownCount = buttons.Count(b => b.Shown), slot = 0;
        foreach (var (name, caption, click, shown) in buttons)
        {
            var button = MenuBuild.Button(name, panel, caption, click, name == "btnRateUs" ? MenuStyle.Quiet : MenuStyle.Secondary, 21f);
            // A hidden button is still created, but the loop moves on before placing it, so code
            // that activates it later must also give it a position.
            button.GameObject.SetActive(shown);
            if (!shown) continue;
            // Integer division puts two slots on a row: slots 0 and 1 at 252, 2 and 3 at 314, 4
            // and 5 at 376. With five shown, slot 4 is the last and even, so it is centred at 376.
            float y = 252 + slot / 2 * 62;
            if (slot == shownCount - 1 && slot % 2 == 0) button.At(0.5f, 0, 0, y, 180, 52); // alone in its row
            else button.At(slot % 2 == 0 ? 0 : 1, 0, slot % 2 == 0 ? 20 : -20, y, 180, 52);
            slot++;
        }
        // Here slot equals the number placed, and adding 1 before halving rounds an odd count up.
        // Five or six buttons make three rows and a height of 446, three buttons make two rows and
        // 384.
        float height = 252 + (slot + 1) / 2 * 62 + 8;
        // Repeats the anchor and offset given in Build and changes just the height; move the panel
        // in both places.
        panelImage.At(0, 1, 50, -40, 420, height);
    }

    private static void BuildWeaponCard(Transform panel, AdventureManager hub, WeaponsAsset weapons)
    {
        // The weapons document says what is equipped; the stored indices are shared with the character screen.
        var (category, index) = weapons.Equipped();
        // The order of the tests matters: category must be proved in range before it is used to
        // index weaponsData. A stored pair that fails any test falls back to the first weapon of
        // the first category.
        bool known = category >= 0 && category < weapons.weaponsData.Length && index >= 0 && index < weapons.weaponsData[category].weaponsList.Length;
        if (!known) (category, index) = (0, 0);
        panel.GameObject.AddComponent<HubStand>(h => { h.weaponsAsset = weapons; h.category = category; h.index = index; });
        UiBuild.Label("Heading", panel, "EQUIPPED", MenuStyle.BodySize, MenuStyle.Gold, bold: true).At(0.5f, 0, 0, 26, 320, 30);
        hub.txtWeaponNameInWeaponScreen = UiBuild.Label("txtWeaponName", panel, "", MenuStyle.HeadingSize, MenuStyle.Text, bold: true)
            .At(0.5f, 0, 0, 62, 320, 40);
        // The order is a contract with the tuple assignment after the loop, which hands values[0]
        // to DamageSlider, values[1] to FireRateSlider and so on. A caption moved or inserted here
        // without the same change there puts figures beside the wrong name. The Slider fields hold
        // text labels.
        string[] names = ["Damage", "Fire rate (s)", "Reload (s)", "Range (m)", "Accuracy", "Weight (kg)", "Magazine"];
        var values = new Label[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            float y = 112 + i * 38;
            UiBuild.Label("Stat " + names[i], panel, names[i], 20f, MenuStyle.Muted, HorizontalAlignment.Left).At(0, 0, 28, y, 190, 34);
            values[i] = UiBuild.Label("Value " + names[i], panel, "", 20f, MenuStyle.Text, HorizontalAlignment.Right, bold: true).At(1, 0, -28, y, 110, 34);
        }
        (hub.DamageSlider, hub.FireRateSlider, hub.ReloadTimeSlider, hub.RangeSlider, hub.AccuracySlider, hub.WeightSlider, hub.ClipSideSlider) =
            (values[0], values[1], values[2], values[3], values[4], values[5], values[6]);
        // The fallback to (0, 0) may itself not exist when there are no categories or the first is
        // empty; the card then keeps its captions with blank values.
        if (weapons.weaponsData.Length == 0 || weapons.weaponsData[category].weaponsList.Length == 0) return;
        hub.txtWeaponNameInWeaponScreen.Text = weapons.weaponsData[category].weaponsList[index].name;
        // Comes last because the hub must already hold its value labels; nothing else in this
        // method gives them text.
        hub.GetSpecifications(category, index);
    }
}
