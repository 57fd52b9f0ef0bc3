/*
 * Checks the star rules on made-up attempts at their boundaries, then checks that the shipped
 * campaign's ratings stay within limits those rules can work with. The first test needs no scene
 * or store, as a rating is worked out from a tally and a target count alone.
 */
using Longshot.Game.Content;
using Longshot.Game.Progress;

namespace Longshot.Game.Tests.Progress;

/// <summary>The three stars of a win, each rule on its boundary.</summary>
public class StarRulesTests
{
    /// <summary>
    /// Columns are the description, clean rule, targets, seconds, alert, kills, head shot kills and
    /// expected stars. Against a par of 30, exactly 30 still earns Par and 30.1 does not. Head
    /// shots only ignores the alarm with three targets, but with one target it is judged by the
    /// alarm instead, so no head shot is needed there.
    /// </summary>
    public static TheoryData<string, CleanRule, int, float, bool, int, int, Star> Cases => new()
    {
        { "par exactly, no alarm", CleanRule.NoAlert, 3, 30f, false, 3, 0, Star.All },
        { "a tenth over par", CleanRule.NoAlert, 3, 30.1f, false, 3, 0, Star.Win | Star.Clean },
        { "one alert", CleanRule.NoAlert, 3, 12f, true, 3, 3, Star.Win | Star.Par },
        { "head shots only, all heads, alarm raised", CleanRule.HeadShotsOnly, 3, 12f, true, 3, 3, Star.All },
        { "head shots only, one body shot", CleanRule.HeadShotsOnly, 3, 12f, false, 3, 2, Star.Win | Star.Par },
        { "head shots only asked of one target: no alarm counts", CleanRule.HeadShotsOnly, 1, 12f, false, 1, 0, Star.All },
        { "one target, alarm raised", CleanRule.HeadShotsOnly, 1, 31f, true, 1, 1, Star.Win },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWinEarnsTheStarsItsRulesGive(string what, CleanRule rule, int target, float seconds, bool alert, int kills, int headKills, Star expected)
    {
        var attempt = new AttemptTally { WinSeconds = seconds, AlertRaised = alert, Kills = kills, HeadShotKills = headKills };
        // Par is fixed at 30 for the whole table, and the row's description is the failure
        // message.
        Assert.True(expected == new MissionRating(30f, rule).StarsFor(attempt, target), what);
    }

    [Fact]
    public void EveryShippedMissionHasAParInsideItsCountdownAndAskForHeadShotsOnlyWithMoreThanOneTarget()
    {
        var campaign = ShippedCampaign.Create();
        foreach (var map in campaign.maps)
            foreach (var group in map.missionGroups)
                foreach (var mission in group.missions)
                {
                    var rating = ShippedRatings.For(mission);
                    string where = $"{map.name} / {group.name} / {mission.missionHeader}";
                    Assert.True(ShippedRatings.Knows(mission.missionHeader), $"{where} has no star rules of its own");
                    Assert.True(rating.ParSeconds >= 15f, where);
                    // Par must be strictly below the countdown; at or above it, any win in time
                    // would earn the star.
                    if (mission.showTime) Assert.True(rating.ParSeconds < mission.time, where);
                    // With a single target the head shot rule is judged by the alarm, so a mission
                    // asking for it there would not be held to it.
                    if (rating.Clean == CleanRule.HeadShotsOnly) Assert.True(mission.target > 1, where);
                }
    }
}
