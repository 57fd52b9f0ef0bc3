using Longshot.Engine.Hosting;
using Longshot.Game.Arsenal;
using Longshot.Game.Campaign;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Campaign;

public class SaveDocumentWriterTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The spacing is part of the format: one space inside each bracket, a comma and a space
    /// between entries, nothing after a colon. Flags are quoted text, and a reset opens and selects
    /// just the first entry at each level.
    /// </summary>
    private const string CampaignExample =
        "{\"Maps\":[ {\"unlock\":\"true\", \"selected\":\"true\", \"Completed\":\"false\", \"MissionGroups\":[ " +
        "{\"unlock\":\"true\", \"selected\":\"true\", \"Completed\":\"false\", \"Missions\":[ " +
        "{\"unlock\":\"true\", \"selected\":\"true\", \"Completed\":\"false\"}, " +
        "{\"unlock\":\"false\", \"selected\":\"false\", \"Completed\":\"false\"} ]} ]} ]}";

    private const string WeaponsExample =
        "{\"Weapons\":[ {\"selected\":\"true\", \"WeaponsList\":[ {\"unlock\":\"true\", \"buy\":\"true\", \"selected\":\"true\"}, " +
        "{\"unlock\":\"false\", \"buy\":\"false\", \"selected\":\"false\"} ]}, " +
        "{\"selected\":\"false\", \"WeaponsList\":[ {\"unlock\":\"false\", \"buy\":\"false\", \"selected\":\"false\"} ]} ]}";

    [Fact]
    public void CampaignOfOneMapOneGroupTwoMissionsAfterResetIsTheExampleLine()
    {
        var campaign = Trees.Campaign(maps: 1, groups: 1, missions: 2);
        campaign.ResetData();
        campaign.SaveGame();
        Assert.Equal(CampaignExample, host.Settings.GetString("SaveMapData"));
    }

    [Fact]
    public void CatalogueOfTwoAndOneWeaponsAfterResetIsTheExampleLine()
    {
        // The catalogue needs no separate save call here: after ResetData alone the document is
        // already in the settings.
        Trees.Catalogue(2, 1).ResetData();
        Assert.Equal(WeaponsExample, host.Settings.GetString("SaveWeaponsData"));
    }

    /// <summary>
    /// The padding after "[" and before "]" is written even with nothing between them, hence two
    /// spaces. A map without groups is still unlocked and selected by the reset.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "{\"Maps\":[  ]}")]
    [InlineData(new[] { 0 }, "{\"Maps\":[ {\"unlock\":\"true\", \"selected\":\"true\", \"Completed\":\"false\", \"MissionGroups\":[  ]} ]}")]
    public void EmptyArraysHaveTwoSpacesBetweenBrackets(int[] groupsPerMap, string expected)
    {
        var campaign = Trees.Campaign(groupsPerMap, missionsPerGroup: 1);
        campaign.ResetData();
        Assert.Equal(expected, campaign.ToDocument());
    }

    /// <summary>
    /// The starter is the first weapon of the first category. With counts { 0, 1 } that category is
    /// empty, so the lone weapon in the second one stays locked and neither category is selected.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "{\"Weapons\":[  ]}")]
    [InlineData(new[] { 0, 1 }, "{\"Weapons\":[ {\"selected\":\"false\", \"WeaponsList\":[  ]}, {\"selected\":\"false\", \"WeaponsList\":[ {\"unlock\":\"false\", \"buy\":\"false\", \"selected\":\"false\"} ]} ]}")]
    public void CatalogueWithoutAStarterClearsEveryFlagAndStillSaves(int[] weaponsPerCategory, string expected)
    {
        Trees.Catalogue(weaponsPerCategory).ResetData();
        Assert.Equal(expected, host.Settings.GetString("SaveWeaponsData"));
    }

    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("back\\slash", "\"back\\\\slash\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData("\b\t\n\f\r", "\"\\b\\t\\n\\f\\r\"")]
    [InlineData("/ é \u0001", "\"/ é \u0001\"")]
    [InlineData("", "\"\"")]
    public void EscapesOnlyTheListedCharactersInKeysAndValues(string raw, string quoted)
    {
        string text = SaveDocumentWriter.Write(new SaveObject().Add(raw, new SaveText(raw)));
        Assert.Equal("{" + quoted + ":" + quoted + "}", text);
    }

    [Fact]
    public void MembersKeepTheirOrderAndNestedContainersUseTheSameSpacing()
    {
        // Keys out of alphabetical order would expose any sorting. An empty object is written as
        // {} without padding, unlike an empty array.
        string text = SaveDocumentWriter.Write(new SaveObject()
            .Add("z", true)
            .Add("a", new SaveArray().Add(new SaveText("x")).Add(new SaveArray()).Add(new SaveObject()))
            .Add("m", false));
        Assert.Equal("{\"z\":\"true\", \"a\":[ \"x\", [  ], {} ], \"m\":\"false\"}", text);
    }

    [Fact]
    public void WrittenDocumentsHaveNoLineBreaks()
    {
        var campaign = Longshot.Game.Content.ShippedCampaign.Create();
        campaign.ResetData();
        Assert.DoesNotContain('\n', campaign.ToDocument());
        Assert.DoesNotContain('\r', campaign.ToDocument());
    }
}
