/*
 * Builds the briefing screen as one canvas from a map, a group and a mission, any of which may be
 * null. Its texts are worked out once, during the call, so a later change of difficulty or mission
 * needs a new build. The objective label is handed back empty for the caller to fill, and the
 * returned object is what the caller shows or hides.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>The briefing "msnPanel": where and what, what its stars ask for, the objective text, the target and time, and START (Enter).</summary>
public static class BriefingPanel
{
    public static SceneObject Build(Maps? map, MissionGroups? group, Missions? mission, Action start, out Label missionTxt)
    {
        var canvas = UiBuild.Canvas("msnPanel", MissionUi.BriefingOrder).GrowsTo(860, 500);
        // It opens under the pointer that just pressed the last mission's NEXT, right where START sits.
        canvas.GameObject.AddComponent<PressGuard>();
        UiBuild.Image("Shade", canvas.Transform, new Color(0.02f, 0.03f, 0.05f, 0.8f), raycastTarget: true).Fill();
        var panel = UiBuild.Image("Panel", canvas.Transform, UiBuild.PanelColor, Procedural.Textures.UiSprites.Panel()).At(0.5f, 0.5f, 0, 0, 860, 500);
        // Ids count from zero, so Id 4 reads MISSION 5; while a daily challenge is being played
        // the number is left out.
        string where = $"{map?.DisplayName.ToUpperInvariant()}  ·  {group?.name.ToUpperInvariant()}" +
                       (Progress.DailyChallenge.Playing == null ? $"  ·  MISSION {(mission?.Id ?? 0) + 1}" : "") +
                       $"  ·  {Frontend.DifficultySetting.Caption(Frontend.DifficultySetting.Current)}";
        UiBuild.Label("Where", panel.Transform, where,
                      20f, MissionUi.Muted).At(0.5f, 0, 0, 36, 800, 30);
        UiBuild.Label("Header", panel.Transform, mission?.missionHeader ?? "", 44f, MissionUi.Accent, bold: true).At(0.5f, 0, 0, 82, 800, 56);
        // A daily challenge takes precedence over the campaign's rules, which need map, group and
        // mission together; otherwise the line stays blank.
        string rules = Progress.DailyChallenge.Playing is { } daily ? BriefingRules.Daily(daily)
            : map != null && group != null && mission != null ? BriefingRules.Campaign(map.Id, group.Id, mission) : "";
        UiBuild.Label("txtRules", panel.Transform, rules, 19f, MissionUi.Accent, bold: true).At(0.5f, 0, 0, 150, 800, 30);
        missionTxt = UiBuild.Label("missionTxt", panel.Transform, "", 22f, UiBuild.TextColor, HorizontalAlignment.Left).At(0.5f, 0, 0, 188, 800, 136);
        missionTxt.VerticalAlignment = VerticalAlignment.Top;
        // The time is held in seconds: 150 is split into 2 and 30. Without a mission, or with
        // showTime off, the text says there is no limit.
        string terms = $"TARGETS  {GameManager.TargetOf(mission)}" + (mission is { showTime: true }
            ? $"     TIME  {CountdownText.Format((int)(mission.time / 60), (int)(mission.time % 60))}" : "     NO TIME LIMIT");
        UiBuild.Label("Terms", panel.Transform, terms, 24f, Color.White, bold: true).At(0.5f, 1, 0, -140, 760, 36);
        var go = UiBuild.Button("btnStart", panel.Transform, "START", start).At(0.5f, 1, 0, -52, 260, 64);
        go.IsDefault = true;
        return canvas.GameObject;
    }
}
