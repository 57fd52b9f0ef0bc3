/*
 * Builds the briefing canvas in one pass: a full-screen shade, a centred panel on it, then the
 * texts and two buttons as the panel's children. The wording is worked out once, from the plan and
 * the mission record, so later changes to either don't reach the panel. The mission text alone
 * starts empty and goes out to the caller, and the level scene passes it on to Set_Player with the
 * statements. START runs the callback given to Build, while LEVELS goes to the level flow
 * directly.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.Content.Ui;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Numbered;

/// <summary>The numbered level's briefing "msnPanel": level and place, the objective of its start slot, the target and time, START, and LEVELS back to the level panel.</summary>
public static class NumberedBriefing
{
    public static SceneObject Build(NumberedLevelPlan plan, Campaign.Missions record, Action start, out Label missionTxt)
    {
        var canvas = UiBuild.Canvas("msnPanel", MissionUi.BriefingOrder);
        // It opens under the pointer that just pressed the last level's NEXT, right where START sits.
        canvas.GameObject.AddComponent<PressGuard>();
        // Takes raycasts so that presses beside the panel stop here instead of reaching UI beneath
        // it.
        UiBuild.Image("Shade", canvas.Transform, new Color(0.02f, 0.03f, 0.05f, 0.8f), raycastTarget: true).Fill();
        var panel = UiBuild.Image("Panel", canvas.Transform, UiBuild.PanelColor, Procedural.Textures.UiSprites.Panel()).At(0.5f, 0.5f, 0, 0, 860, 480).Transform;
        string light = plan.Time.ToString().ToUpperInvariant();
        UiBuild.Label("Where", panel, $"NUMBERED LEVEL {plan.Number}  ·  {plan.Environment.ToString().ToUpperInvariant()}  ·  {light}  ·  {Frontend.DifficultySetting.Caption(Frontend.DifficultySetting.Current)}", 20f, MissionUi.Muted)
            .At(0.5f, 0, 0, 36, 800, 30);
        UiBuild.Label("Header", panel, plan.Name.ToUpperInvariant(), 44f, MissionUi.Accent, bold: true).At(0.5f, 0, 0, 82, 800, 56);
        missionTxt = UiBuild.Label("missionTxt", panel, "", 24f, UiBuild.TextColor, HorizontalAlignment.Left).At(0.5f, 0, 0, 195, 760, 130);
        missionTxt.VerticalAlignment = VerticalAlignment.Top;
        // Reach and Ridge share the last case. The bomb's 4 is fixed text, since that level's plan
        // has a kill target of 0.
        string goal = plan.Goal switch
        {
            NumberedGoal.Kills => $"TARGETS  {record.target}",
            NumberedGoal.Drive => "DRIVE TO THE DEPOT",
            NumberedGoal.Bomb => "4 DOWN, THEN THE BOMB",
            _ => "REACH THE BEACON",
        };
        // Whole minutes and leftover seconds, fractions dropped: 150 gives 2 and 30.
        string time = record.showTime ? $"     TIME  {CountdownText.Format((int)(record.time / 60), (int)(record.time % 60))}" : "     NO TIME LIMIT";
        // A null or zero round count adds nothing to the line.
        string rounds = Set_SniperMissions.RoundsFor(plan.Number) is int r and > 0 ? $"     RIFLE ONLY, {r} ROUNDS" : "";
        UiBuild.Label("Terms", panel, goal + time + rounds, 24f, Color.White, bold: true).At(0.5f, 1, 0, -168, 760, 36);
        UiBuild.Label("Reward", panel, $"REWARD  {record.rewardCash} LEVEL CASH", 20f, MissionUi.Good, bold: true).At(0.5f, 1, 0, -128, 760, 30);
        var go = UiBuild.Button("btnStart", panel, "START", start).At(0.5f, 1, 0, -52, 260, 64);
        go.IsDefault = true;
        UiBuild.Button("btnBriefingBack", panel, "LEVELS", Frontend.NumberedLevelFlow.ToLevels, new Color(0.35f, 0.37f, 0.4f)).At(0, 1, 30, -52, 180, 56);
        return canvas.GameObject;
    }
}
