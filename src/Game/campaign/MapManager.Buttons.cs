using Longshot.Engine.Core;
using Longshot.Game.Frontend;

namespace Longshot.Game.Campaign;

/// <summary>The map selection screen's button handlers, its group cards and its lock notice.</summary>
public sealed partial class MapManager
{
    public const string CompletedText = "COMPLETED";
    public const string LockedMapText = "LOCKED: finish the region before this one";
    public const string LockedMissionText = "LOCKED: win the mission before this one";

    public void OnPreviousMapClick()
    {
        eventHandlerMaps?.PreviousMap();
        RebuildCards();
    }

    public void OnNextMapClick()
    {
        eventHandlerMaps?.NextMap();
        RebuildCards();
    }

    /// <summary>
    /// Mission arrows stay inside the active group, so the cards remain valid and only the play
    /// state is refreshed.
    /// </summary>
    public void OnPreviousMissionClick()
    {
        eventHandlerMaps?.PreviousMission();
        PlayButtonHandler();
    }

    public void OnNextMissionClick()
    {
        eventHandlerMaps?.NextMission();
        PlayButtonHandler();
    }

    /// <summary>Removes the top panel, opens the loading window for the active mission and closes this screen.</summary>
    public void OnPlayClick()
    {
        soundManager?.PlayDefaultSound(soundManager.defaultSounds.buttonClickSound);
        Objects.FindFirst<TopPanelController>()?.Dispose();
        UIManager.Instance.InitLoading();
        Objects.Destroy(GameObject);
    }

    /// <summary>
    /// Removal comes first because CreateCards overwrites obj, which would lose the references
    /// needed to destroy the old cards.
    /// </summary>
    private void RebuildCards()
    {
        RemoveCards();
        CreateCards();
        PlayButtonHandler();
    }

    /// <summary>One card per group of the active map, in its slot, bound to <see cref="EventHandlerMaps.ChangeMissionGroup"/> and the play rule.</summary>
    private void CreateCards()
    {
        if (ActiveMap_ == null || eventHandlerMaps == null || missionGroupPrefab == null || missionGroupParent == null)
        {
            // An empty array, not null, keeps the loop in RemoveCards valid.
            obj = Array.Empty<MissionGroupController>();
            return;
        }
        // The map's Id serves as a list index here, so ids must equal positions in maps.
        var map = eventHandlerMaps.mapsData.maps[ActiveMap_.Id];
        var controller = eventHandlerMaps;
        obj = new MissionGroupController[map.missionGroups.Count];
        for (int a = 0; a < obj.Length; a++)
        {
            var group = map.missionGroups[a];
            var cardObject = Objects.Instantiate(missionGroupPrefab, missionGroupParent);
            // Needs a slot for each group; a map with more groups than slots would throw here.
            var slot = missionGroupPosition[a];
            cardObject.GetComponent<Engine.Ui.UiRect>()?.Pin(System.Numerics.Vector2.Zero, slot.Position, slot.Size);
            var card = cardObject.GetComponent<MissionGroupController>()!;
            if (card.txtName != null) card.txtName.Text = group.name;
            if (card.imgMissionGroup != null) card.imgMissionGroup.Sprite = group.spriteMissionGroup;
            // Three stars per mission at most: a group of 4 missions with 7 stars won reads "7 /
            // 12".
            if (card.txtStars != null)
                card.txtStars.Text = Progress.StarRecord.InGroup(ActiveMap_.Id, a, group.missions.Count).ToString(System.Globalization.CultureInfo.InvariantCulture) +
                                     " / " + (group.missions.Count * 3).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A copy per pass, because the handlers would otherwise share the loop variable and
            // all send its final value.
            int id = a;
            cardObject.GetComponent<Engine.Ui.Button>()?.OnClick.AddListener(() =>
            {
                controller.ChangeMissionGroup(id);
                PlayButtonHandler(); // like the arrows: the card's mission may be playable where the last one was not
            });
            obj[a] = card;
        }
    }

    private void RemoveCards()
    {
        foreach (var card in obj) Objects.Destroy(card.GameObject);
        obj = Array.Empty<MissionGroupController>();
    }

    /// <summary>
    /// "Targets 3   Reward $200 + 4 gold   Time 2:00": the gold only until the mission is first won, the time only for
    /// a mission against the clock.
    /// </summary>
    public static string Details(Missions mission)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        string text = $"Targets {mission.target.ToString(inv)}   Reward ${mission.rewardCash.ToString(inv)}";
        if (!mission.Completed && mission.rewardGold > 0) text += $" + {mission.rewardGold.ToString(inv)} gold";
        if (!mission.showTime) return text;
        // Rounding before the split carries into the minutes: 119.6 becomes 120 and reads "2:00",
        // not "1:60".
        int seconds = (int)MathF.Round(mission.time);
        return text + $"   Time {(seconds / 60).ToString(inv)}:{(seconds % 60).ToString("00", inv)}";
    }

    /// <summary>The active mission's stars, what the par and clean stars ask for, and its personal bests.</summary>
    private void ShowRecords(Missions mission)
    {
        if (ActiveMap_ == null || ActiveMissionGroup_ == null) return;
        int map = ActiveMap_.Id, group = ActiveMissionGroup_.Id;
        missionStars?.Show(Progress.StarRecord.Count(Progress.StarRecord.Of(map, group, mission.Id)));
        var rating = Mission.Objectives.ObjectiveRules.Rating(mission);
        if (txtMissionStars != null)
            txtMissionStars.Text = "Win  ·  par " + Mission.ResultText.Clock(rating.ParSeconds) + "  ·  " + rating.CleanText(mission.target);
        if (txtMissionBests == null) return;
        var best = Progress.BestRecord.Of(map, group, mission.Id);
        txtMissionBests.Text = best == null ? "No best yet" :
            "Best  " + Mission.ResultText.Clock(best.Seconds) + "   " + best.Shots.ToString(System.Globalization.CultureInfo.InvariantCulture) + (best.Shots == 1 ? " shot   " : " shots   ") +
            Mission.ResultText.Metres(best.LongestKill);
    }

    private void ShowMissionState()
    {
        bool playable = IsPlayable();
        // Set before the label check, so the badge works even without a label.
        lockBadge?.SetActive(!playable);
        if (txtMissionState == null) return;
        // The order matters: a locked map wins over a locked mission, and "COMPLETED" appears only
        // when the mission is playable. A playable, unfinished mission leaves the label blank.
        txtMissionState.Text =
            ActiveMap_ is { unlock: false } ? LockedMapText :
            !playable ? LockedMissionText :
            ActiveMission_ is { Completed: true } ? CompletedText : "";
    }
}
