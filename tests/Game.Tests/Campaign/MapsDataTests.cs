using Longshot.Engine.Hosting;
using Longshot.Game.Campaign;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Campaign;

public class MapsDataTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    [Fact]
    public void ResetOpensOnlyTheFirstPathAndKeepsMapAndGroupCompletion()
    {
        var campaign = Trees.Campaign(maps: 2, groups: 2, missions: 3);
        campaign.maps[1].Completed = true;
        campaign.maps[0].missionGroups[1].Completed = true;
        // All missions are opened and completed beforehand, so that whatever the reset fails to
        // close or clear shows up in the list below.
        foreach (var m in Trees.AllMissions(campaign)) m.Completed = m.unlock = m.selected = true;
        // A wrong id on purpose: the reset numbers maps by position, so the second one must return
        // to 1.
        campaign.maps[1].Id = 9;

        campaign.ResetData();

        var open = new List<string>();
        foreach (var map in campaign.maps)
        {
            if (map.unlock || map.selected) open.Add(map.name);
            foreach (var group in map.missionGroups)
            {
                if (group.unlock || group.selected) open.Add(group.name);
                // Mission names repeat from group to group, so the ids are added to tell which
                // "Mission 1" is open.
                foreach (var mission in group.missions)
                    if (mission.unlock || mission.selected) open.Add($"{map.Id}.{group.Id}.{mission.name}");
            }
        }
        Assert.Equal(new[] { "Region 1", "group 0.0", "0.0.Mission 1" }, open);
        Assert.All(Trees.AllMissions(campaign), m => Assert.False(m.Completed));
        // Only mission completion is cleared by a reset; the flags set above on a map and a group
        // stay.
        Assert.True(campaign.maps[1].Completed);
        Assert.True(campaign.maps[0].missionGroups[1].Completed);
        Assert.Equal(("Region 2", 1), (campaign.maps[1].name, campaign.maps[1].Id));
        Assert.Equal("group 0.1", campaign.maps[0].missionGroups[1].name); // group names are kept
    }

    [Fact]
    public void FirstMapWithoutGroupsStopsTheOpeningThereAndLaterMapsStillReset()
    {
        // Map 0 has no groups and map 1 has one. The opening does not move on to map 1 when map 0
        // has nothing to open, but map 1 still has its flags closed and its missions renamed.
        var campaign = Trees.Campaign(new[] { 0, 1 }, missionsPerGroup: 2);
        campaign.maps[1].unlock = true;
        campaign.ResetData();
        Assert.True(campaign.maps[0].unlock && campaign.maps[0].selected);
        Assert.False(campaign.maps[1].unlock);
        Assert.False(campaign.maps[1].missionGroups[0].unlock);
        Assert.Equal("Mission 2", campaign.maps[1].missionGroups[0].missions[1].name);
    }

    [Fact]
    public void EveryObjectListsItsThreeFlagsBeforeItsChildArray()
    {
        // The middle map has no groups, so the check also covers an object whose child array is
        // empty.
        var campaign = Trees.Campaign(new[] { 2, 0, 1 }, missionsPerGroup: 2);
        campaign.ResetData();
        using var document = System.Text.Json.JsonDocument.Parse(campaign.ToDocument());
        var root = document.RootElement;
        Assert.Equal(new[] { "Maps" }, Names(root));
        foreach (var map in root.GetProperty("Maps").EnumerateArray())
        {
            Assert.Equal(new[] { "unlock", "selected", "Completed", "MissionGroups" }, Names(map));
            foreach (var group in map.GetProperty("MissionGroups").EnumerateArray())
            {
                Assert.Equal(new[] { "unlock", "selected", "Completed", "Missions" }, Names(group));
                foreach (var mission in group.GetProperty("Missions").EnumerateArray())
                    Assert.Equal(new[] { "unlock", "selected", "Completed" }, Names(mission));
            }
        }
    }

    /// <summary>
    /// EnumerateObject yields properties in document order, so comparing these arrays checks the
    /// order of the keys and not just their presence.
    /// </summary>
    private static string[] Names(System.Text.Json.JsonElement obj) => obj.EnumerateObject().Select(p => p.Name).ToArray();

    [Fact]
    public void SaveThenParseIntoAFreshCopyReproducesEveryFlag()
    {
        // The uneven group counts make a mix-up of indexes between maps visible, and the fixed
        // seed keeps the flags the same from run to run.
        var source = Trees.Campaign(new[] { 3, 1, 2 }, missionsPerGroup: 4);
        var random = new Random(7);
        foreach (var map in source.maps)
        {
            (map.unlock, map.selected, map.Completed) = (random.Next(2) == 1, random.Next(2) == 1, random.Next(2) == 1);
            foreach (var group in map.missionGroups)
            {
                (group.unlock, group.selected, group.Completed) = (random.Next(2) == 1, random.Next(2) == 1, random.Next(2) == 1);
                foreach (var m in group.missions)
                    (m.unlock, m.selected, m.Completed) = (random.Next(2) == 1, random.Next(2) == 1, random.Next(2) == 1);
            }
        }
        source.SaveGame();

        var copy = Trees.Campaign(new[] { 3, 1, 2 }, missionsPerGroup: 4);
        copy.ApplyDocument(host.Settings.GetString("SaveMapData"));

        Assert.Equal(source.ToDocument(), copy.ToDocument());
    }

    /// <summary>
    /// "true" and "false" are recognised in any case, empty text is false, and other text counts as
    /// true. So "0" reads as true, which is easy to get wrong when changing the reader.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("TRUE", true)]
    [InlineData("false", false)]
    [InlineData("False", false)]
    [InlineData("FALSE", false)]
    [InlineData("1", true)]
    [InlineData("0", true)]
    [InlineData("yes", true)]
    [InlineData("", false)]
    public void StoredFlagTextsReadByTheBooleanRule(string stored, bool expected)
    {
        var campaign = Trees.Campaign(maps: 1, groups: 1, missions: 1);
        // Starts from the opposite value, so a reader that leaves the flag alone cannot pass by
        // luck.
        campaign.maps[0].missionGroups[0].missions[0].Completed = !expected;
        campaign.ApplyDocument($"{{\"Maps\":[ {{\"MissionGroups\":[ {{\"Missions\":[ {{\"Completed\":\"{stored}\"}} ]}} ]}} ]}}");
        Assert.Equal(expected, campaign.maps[0].missionGroups[0].missions[0].Completed);
    }

    /// <summary>
    /// A JSON boolean is taken at its value, while null, a missing member and an entry that is not
    /// an object give false, even over a flag that was true.
    /// </summary>
    [Theory]
    [InlineData("{\"Maps\":[ {\"Completed\":true} ]}", true)]
    [InlineData("{\"Maps\":[ {\"Completed\":false} ]}", false)]
    [InlineData("{\"Maps\":[ {\"Completed\":null} ]}", false)]
    [InlineData("{\"Maps\":[ {} ]}", false)]
    [InlineData("{\"Maps\":[ \"odd\" ]}", false)]
    public void NonTextAndMissingMembersReadAsTheRulesSay(string document, bool expected)
    {
        var campaign = Trees.Campaign(maps: 1, groups: 1, missions: 1);
        campaign.maps[0].Completed = !expected;
        campaign.ApplyDocument(document);
        Assert.Equal(expected, campaign.maps[0].Completed);
    }

    [Fact]
    public void ShorterDocumentUpdatesOnlyTheNodesItCovers()
    {
        var campaign = Trees.Campaign(maps: 3, groups: 2, missions: 2);
        // Completion is set everywhere first, so any node wrongly touched by the short document
        // would drop to false.
        foreach (var m in Trees.AllMissions(campaign)) m.Completed = true;
        campaign.maps[2].unlock = true;
        // Two of the three maps are stored, and only mission 0.0.0 is written below them.
        campaign.ApplyDocument(
            "{\"Maps\":[ {\"unlock\":\"true\", \"MissionGroups\":[ {\"Missions\":[ {\"Completed\":\"false\"} ]} ]}, {\"unlock\":\"true\"} ]}");

        Assert.True(campaign.maps[0].unlock);
        Assert.False(campaign.maps[0].missionGroups[0].missions[0].Completed);
        Assert.True(campaign.maps[0].missionGroups[0].missions[1].Completed); // past the stored array
        Assert.True(campaign.maps[0].missionGroups[1].missions[0].Completed); // group not stored
        Assert.True(campaign.maps[1].missionGroups[0].missions[0].Completed); // missing "MissionGroups"
        Assert.True(campaign.maps[2].unlock);                                 // map not stored
        Assert.Empty(host.Log.Entries);
    }

    /// <summary>
    /// Each text has one node too many for a tree of one map, one group and one mission. Map 0 is
    /// unlocked in all three, which shows that the fitting part is still applied.
    /// </summary>
    public static TheoryData<string, string> LongerDocuments => new()
    {
        { "extra map", "{\"Maps\":[ {\"unlock\":\"true\"}, {\"unlock\":\"true\"}, {\"unlock\":\"true\"} ]}" },
        { "extra group", "{\"Maps\":[ {\"unlock\":\"true\", \"MissionGroups\":[ {}, {\"unlock\":\"true\"} ]} ]}" },
        { "extra mission", "{\"Maps\":[ {\"unlock\":\"true\", \"MissionGroups\":[ {\"Missions\":[ {}, {\"Completed\":\"true\"} ]} ]} ]}" },
    };

    [Theory]
    [MemberData(nameof(LongerDocuments))]
    public void LongerDocumentAppliesWhatFitsSkipsTheRestAndLogsOnce(string level, string document)
    {
        var campaign = Trees.Campaign(maps: 1, groups: 1, missions: 1);
        campaign.ApplyDocument(document);
        // The first column of the data only serves as the failure message here.
        Assert.True(campaign.maps[0].unlock, level);
        string line = Assert.Single(host.Log.Lines);
        Assert.StartsWith("SaveMapData", line);
        Assert.Contains("skipped", line);
    }

    /// <summary>
    /// The texts fail in different ways: not JSON, cut short, a root that is not an object, and
    /// escapes that give no valid text. In the last three "unlock" is readable before the bad
    /// escape, yet the map must stay locked, so the whole text has to be checked before the first
    /// flag is written.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Maps\":[ {\"unlock\":\"true\"} ")]
    [InlineData("[ ]")]
    [InlineData("\"text\"")]
    [InlineData("{\"Maps\":[{\"unlock\":\"true\", \"selected\":\"\\ud800\"}]}")]
    [InlineData("{\"Maps\":[{\"unlock\":\"true\", \"\\udfff\":\"x\"}]}")]
    [InlineData("{\"Maps\":[{\"unlock\":\"true\", \"selected\":\"\\uZZZZ\"}]}")]
    public void BrokenDocumentChangesNothingLogsOnceAndStaysStored(string document)
    {
        var campaign = Trees.Campaign(maps: 1, groups: 1, missions: 1);
        // ApplyDocument gets its text as an argument, so the stored copy is put there by hand to
        // show that a failed read does not overwrite it.
        host.Settings.SetString("SaveMapData", document);
        campaign.ApplyDocument(document);
        Assert.False(campaign.maps[0].unlock);
        string line = Assert.Single(host.Log.Lines);
        Assert.StartsWith("SaveMapData", line);
        Assert.Equal(document, host.Settings.GetString("SaveMapData"));
    }

    /// <summary>
    /// The columns are the document, the finding with its path, and whether map 0 ends up unlocked.
    /// A wrong type does not stop the reading: the number 1 for "unlock" counts as true, and a bad
    /// "Missions" leaves the map's own flag applied.
    /// </summary>
    public static TheoryData<string, string, bool> MisshapenDocuments => new()
    {
        { "{\"Maps\":5}", "a number where a list was expected (at Maps)", false },
        { "{\"Maps\":{\"unlock\":\"true\"}}", "an object where a list was expected (at Maps)", false },
        { "{\"Maps\":null}", "null where a value was expected (at Maps)", false },
        { "{\"Maps\":[5]}", "a number where an object was expected (at Maps[0])", false },
        { "{\"Maps\":[[\"true\"]]}", "a list where an object was expected (at Maps[0])", false },
        { "{\"Maps\":[{\"unlock\":true}]}", "a JSON boolean where a text was expected (at Maps[0].unlock)", true },
        { "{\"Maps\":[{\"unlock\":1, \"selected\":{}}]}", "a number where a text was expected (at Maps[0].unlock)", true },
        { "{\"Maps\":[{\"unlock\":\"true\", \"MissionGroups\":[{\"Missions\":7}]}]}", "a number where a list was expected (at Maps[0].MissionGroups[0].Missions)", true },
    };

    [Theory]
    [MemberData(nameof(MisshapenDocuments))]
    public void PartsOfAnotherTypeAreReadByTheRulesAndReportedOnceWithTheKey(string document, string found, bool unlocked)
    {
        var campaign = Trees.Campaign(maps: 1, groups: 1, missions: 1);
        campaign.ApplyDocument(document);
        Assert.Equal(unlocked, campaign.maps[0].unlock);
        // One line per document, even for the case with two misplaced values, where only the
        // first, Maps[0].unlock, is named.
        string line = Assert.Single(host.Log.Lines);
        Assert.StartsWith("SaveMapData: ", line);
        Assert.Contains($"holds {found}", line);
    }

    [Fact]
    public void EmptyTextIsNoDocumentAndIsNotLogged()
    {
        var campaign = Trees.Campaign(maps: 1, groups: 1, missions: 1);
        campaign.maps[0].unlock = true;
        // Empty text means that nothing was saved yet, so unlike broken text it leaves no message,
        // and the flags stay as they are.
        campaign.ApplyDocument("");
        Assert.True(campaign.maps[0].unlock);
        Assert.Empty(host.Log.Entries);
    }

    /// <summary>A game saved when the campaign had fewer regions: what it stored holds, and the first new region opens behind its completed last one.</summary>
    [Fact]
    public void ASaveFromAShorterCampaignKeepsItsProgressAndOpensTheRegionAddedAfterItsCompletedLast()
    {
        var old = Trees.Campaign(maps: 2, groups: 1, missions: 2);
        old.ResetData();
        foreach (var map in old.maps)
        {
            // The map's own flag is set as well as its missions, because the region added behind
            // it opens on the completion of the last stored map.
            map.unlock = map.Completed = true;
            foreach (var m in map.missionGroups.SelectMany(g => g.missions)) m.unlock = m.Completed = true;
        }
        var grown = Trees.Campaign(maps: 4, groups: 1, missions: 2);
        // Resetting first leaves only region 0 open, so any other open region below comes from the
        // document or from the rule for added regions.
        grown.ResetData();
        grown.ApplyDocument(old.ToDocument());
        Assert.True(grown.maps[1].missionGroups[0].missions[1].Completed);
        // The old document ends at map 1, which is completed, so map 2 opens. Map 2 itself is not
        // completed, so the opening goes no further and map 3 stays locked.
        Assert.True(grown.maps[2].unlock, "the region after the completed last one opens");
        Assert.False(grown.maps[2].Completed);
        Assert.False(grown.maps[3].unlock, "the one after it waits for its own turn");
    }
}
