using Longshot.Game.Campaign;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// The mission record a numbered level is played with, built from its level number alone: the objective its
/// start slot shows, the kill target of its row, its reward, and a countdown only when the level asks for one.
/// It is no campaign mission: nothing of the campaign is read or changed through it.
/// </summary>
public static class NumberedMissionRecord
{
    public static Missions For(int level)
    {
        var plan = NumberedLevels.For(level);
        return new Missions
        {
            Id = plan.Number - 1,
            name = "Level " + plan.Number,
            missionHeader = $"LEVEL {plan.Number}: {plan.Name.ToUpperInvariant()}",
            missionObjective = NumberedSlots.Statements(plan)[Set_Player.SlotOf(plan.Number) - 1],
            Description = plan.Objective,
            target = plan.Kills,
            showTime = plan.Countdown > 0f,
            time = plan.Countdown,
            rewardCash = plan.Reward,
            unlock = true,
        };
    }
}
