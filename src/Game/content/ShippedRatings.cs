using Longshot.Game.Progress;

namespace Longshot.Game.Content;

/// <summary>
/// The star rules of the shipped campaign, mission by mission in campaign order: the par time in seconds (about
/// three times what a sure, quick shooter needs) and, per group, the clean-win rule of each mission as a letter,
/// A for no alarm raised and H for head shots only (only on missions with more than one target).
/// </summary>
public static class ShippedRatings
{
    private static readonly int[][][] Par =
    {
        new[] { new[] { 30, 25, 30, 30, 25, 30 }, new[] { 25, 35, 30, 35, 30, 35 }, new[] { 30, 30, 30, 35, 40, 40 } },
        new[] { new[] { 35, 35, 35, 40, 35, 55 }, new[] { 30, 40, 45, 40, 55, 55 }, new[] { 30, 40, 45, 45, 45, 60 } },
        new[] { new[] { 30, 40, 40, 60, 45, 60 }, new[] { 45, 40, 60, 50, 65, 70 }, new[] { 45, 50, 45, 60, 55, 70 } },
        new[] { new[] { 35, 40, 50, 55, 55, 70 }, new[] { 45, 45, 55, 50, 65, 70 }, new[] { 50, 50, 55, 50, 65, 75 } },
        new[] { new[] { 35, 50, 45, 40, 50, 55 }, new[] { 40, 55, 55, 50, 60, 65 }, new[] { 40, 50, 60, 60, 60, 80 } },
        new[] { new[] { 35, 40, 55, 50, 50, 60 }, new[] { 40, 50, 55, 60, 60, 75 }, new[] { 35, 60, 60, 70, 65, 80 } },
    };

    private static readonly string[][] Clean =
    {
        new[] { "AHAHAH", "AHAAHA", "AHAHAH" },
        new[] { "AHAHAH", "AHAAHA", "AHAHAH" },
        new[] { "AHAAHA", "AHAHAH", "AHAAHA" },
        new[] { "AHAHAH", "AHAAHA", "AHAHAH" },
        new[] { "AHAHAH", "AHAHAH", "AHAHAH" },
        new[] { "AHAHAH", "AHAHAH", "AHAHAH" },
    };

    /// <summary>The rules of the mission at these positions; a mission outside the table gets 20 s per target and no-alarm.</summary>
    public static MissionRating For(int map, int group, int mission, int target)
    {
        bool known = map >= 0 && map < Par.Length && group >= 0 && group < Par[map].Length && mission >= 0 && mission < Par[map][group].Length;
        if (!known) return new MissionRating(20f + 20f * target, CleanRule.NoAlert);
        var rule = Clean[map][group][mission] == 'H' && target > 1 ? CleanRule.HeadShotsOnly : CleanRule.NoAlert;
        return new MissionRating(Par[map][group][mission], rule);
    }
}
