/*
 * Checks how weapon flags travel between the in-memory catalogue and the text stored under
 * SaveWeaponsData. A test builds a small catalogue with Trees.Catalogue, whose arguments are the
 * weapon counts of its categories, then resets, saves or parses it and looks at the flags, the
 * returned WeaponSelection and the log. The catalogue calls are not handed the host, yet their
 * saved text and log lines land in it, so the host has to exist first. Parsing is forgiving: it
 * copies what fits, keeps what the document does not cover, and returns the caller's selection
 * when no weapon is selected.
 */
using Longshot.Engine.Hosting;
using Longshot.Game.Arsenal;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Arsenal;

public class WeaponsAssetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test case, so settings and log start empty and
    /// the single-line log checks count only their own case.
    /// </summary>
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Flags are stored as quoted words, not JSON booleans. The reset test compares whole strings,
    /// so the spacing here has to match the writer exactly.
    /// </summary>
    private static string Weapon(bool unlock, bool buy, bool selected) =>
        $"{{\"unlock\":\"{B(unlock)}\", \"buy\":\"{B(buy)}\", \"selected\":\"{B(selected)}\"}}";

    /// <summary>
    /// bool.ToString would give "True" with a capital, while the stored form is lower case.
    /// </summary>
    private static string B(bool b) => b ? "true" : "false";

    [Fact]
    public void ResetLeavesExactlyTheStarterOwnedAndEquipped()
    {
        var catalogue = Trees.Catalogue(3, 2);
        // Everything is switched on first, so a reset that only set the starter and forgot to
        // clear the others would fail.
        foreach (var w in catalogue.weaponsData.SelectMany(c => c.weaponsList)) w.unlock = w.buy = w.selected = true;
        catalogue.weaponsData[1].selected = true;
        catalogue.ResetData();
        string expected = "{\"Weapons\":[ {\"selected\":\"true\", \"WeaponsList\":[ " +
                          $"{Weapon(true, true, true)}, {Weapon(false, false, false)}, {Weapon(false, false, false)} ]}}, " +
                          $"{{\"selected\":\"false\", \"WeaponsList\":[ {Weapon(false, false, false)}, {Weapon(false, false, false)} ]}} ]}}";
        // SaveGame is not called here: the reset itself has to store the document.
        Assert.Equal(expected, host.Settings.GetString("SaveWeaponsData"));
    }

    [Fact]
    public void SaveThenParseIntoAFreshCopyReproducesEveryFlagAndReportsTheSelection()
    {
        var source = Trees.Catalogue(2, 3, 1);
        // The fixed seed repeats the same flags on each run, so a failure can be reproduced.
        var random = new Random(3);
        foreach (var c in source.weaponsData)
        {
            // Selections are cleared and then set at one place only, 1.2, so there is a single
            // right answer for the parser to report.
            c.selected = false;
            foreach (var w in c.weaponsList) (w.unlock, w.buy, w.selected) = (random.Next(2) == 1, random.Next(2) == 1, false);
        }
        source.weaponsData[1].selected = true;
        source.weaponsData[1].weaponsList[2].selected = true;
        source.SaveGame();

        var copy = Trees.Catalogue(2, 3, 1);
        var selection = copy.ParseAllWeapons(host.Settings.GetString("SaveWeaponsData"));

        Assert.Equal(source.ToDocument(), copy.ToDocument());
        Assert.Equal(new WeaponSelection(1, 2), selection);
    }

    [Fact]
    public void TwoSelectedWeaponsAreBothCopiedAndTheLaterOneIsReported()
    {
        var target = Trees.Catalogue(2, 2);
        // Reading goes in document order and a later hit replaces the reported one: 0.0 is found
        // first, then 1.1, so (1, 1) comes back. The earlier weapon's flag is not cleared.
        var selection = WeaponsAsset.ParseAllWeapons(
            "{\"Weapons\":[ {\"selected\":\"true\", \"WeaponsList\":[ {\"selected\":\"true\"}, {} ]}, " +
            "{\"selected\":\"true\", \"WeaponsList\":[ {}, {\"selected\":\"true\"} ]} ]}",
            target.weaponsData);
        Assert.True(target.weaponsData[0].weaponsList[0].selected);
        Assert.True(target.weaponsData[1].weaponsList[1].selected);
        Assert.Equal(new WeaponSelection(1, 1), selection);
    }

    /// <summary>
    /// With no selected weapon in the text, the selection passed in comes back. (1, 0) is used
    /// because it differs from the (0, 0) that a call without a selection returns.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Weapons\":[ {\"selected\":\"false\", \"WeaponsList\":[ {\"unlock\":\"true\"} ]} ]}")]
    public void PositionsAreKeptWhereTheDocumentNamesNone(string document)
    {
        var target = Trees.Catalogue(1, 1);
        Assert.Equal(new WeaponSelection(1, 0), target.ParseAllWeapons(document, new WeaponSelection(1, 0)));
    }

    [Fact]
    public void ShorterDocumentUpdatesOnlyWhatItCoversAndMissingKeysReadFalse()
    {
        var target = Trees.Catalogue(2, 2);
        foreach (var w in target.weaponsData.SelectMany(c => c.weaponsList)) w.unlock = w.buy = true;
        // Only weapon 0.0 is covered. Its "TRUE" reads as true whatever the case, and its missing
        // "buy" turns the earlier true into false, while weapons outside the document keep theirs.
        target.ParseAllWeapons("{\"Weapons\":[ {\"WeaponsList\":[ {\"unlock\":\"TRUE\"} ]} ]}");
        var first = target.weaponsData[0].weaponsList[0];
        Assert.Equal((true, false, false), (first.unlock, first.buy, first.selected));
        Assert.True(target.weaponsData[0].weaponsList[1].buy);
        Assert.True(target.weaponsData[1].weaponsList[0].buy);
        Assert.Empty(host.Log.Entries);
    }

    /// <summary>
    /// The surplus entry is the selected one, a second category or a second weapon in a catalogue
    /// of one. Reporting its position would point past the end of the lists, so the result stays
    /// (0, 0).
    /// </summary>
    [Theory]
    [InlineData("{\"Weapons\":[ {}, {\"selected\":\"true\"} ]}")]
    [InlineData("{\"Weapons\":[ {\"WeaponsList\":[ {}, {\"selected\":\"true\"} ]} ]}")]
    public void LongerDocumentSkipsRecordsThatDoNotExistAndLogsOnce(string document)
    {
        var target = Trees.Catalogue(1);
        var selection = target.ParseAllWeapons(document);
        Assert.Equal(new WeaponSelection(0, 0), selection);
        Assert.StartsWith("SaveWeaponsData", Assert.Single(host.Log.Lines));
    }

    [Fact]
    public void BrokenDocumentChangesNothingAndLogsOnce()
    {
        var target = Trees.Catalogue(1);
        target.weaponsData[0].weaponsList[0].buy = true;
        var selection = target.ParseAllWeapons("{\"Weapons\":[ {\"selected\":", new WeaponSelection(0, 0));
        Assert.True(target.weaponsData[0].weaponsList[0].buy);
        Assert.Equal(new WeaponSelection(0, 0), selection);
        Assert.StartsWith("SaveWeaponsData", Assert.Single(host.Log.Lines));
    }

    /// <summary>
    /// These are valid JSON but offer no category to read: no key, a key in the wrong case, an
    /// empty list, and a null entry.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"weapons\":[ {\"selected\":\"true\"} ]}")]
    [InlineData("{\"Weapons\":[ ]}")]
    [InlineData("{\"Weapons\":[ null ]}")]
    public void ADocumentWithoutCategoryEntriesChangesNothingAndLogsOnceNamingTheKey(string document)
    {
        var target = Trees.Catalogue(1);
        target.weaponsData[0].selected = true;
        target.weaponsData[0].weaponsList[0].buy = true;
        // The same text is read twice, and the single log line below shows that the second read
        // does not repeat the message.
        target.ParseAllWeapons(document, new WeaponSelection(0, 0));
        var selection = target.ParseAllWeapons(document, new WeaponSelection(0, 0));
        Assert.True(target.weaponsData[0].selected && target.weaponsData[0].weaponsList[0].buy);
        Assert.Equal(new WeaponSelection(0, 0), selection);
        Assert.StartsWith("SaveWeaponsData: the stored text is not a readable document", Assert.Single(host.Log.Lines));
    }

    [Fact]
    public void EachWeaponIsReportedAfterItsFlagsAreCopied()
    {
        var target = Trees.Catalogue(2, 1);
        var seen = new List<string>();
        // The callback reads the flags from the weapon itself, so they must be copied before it
        // runs. It is called for the empty entry 1.0 too.
        WeaponsAsset.ParseAllWeapons(
            "{\"Weapons\":[ {\"WeaponsList\":[ {\"buy\":\"true\"}, {\"selected\":\"true\"} ]}, {\"WeaponsList\":[ {} ]} ]}",
            target.weaponsData,
            weaponRead: (i, j, w) => seen.Add($"{i}.{j} buy={w.buy} selected={w.selected}"));
        Assert.Equal(new[] { "0.0 buy=True selected=False", "0.1 buy=False selected=True", "1.0 buy=False selected=False" }, seen);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void WeaponIsOwnedWhenUnlockedOrBought(bool unlock, bool buy, bool owned) =>
        Assert.Equal(owned, new WeaponsList { unlock = unlock, buy = buy }.IsOwned);
}
