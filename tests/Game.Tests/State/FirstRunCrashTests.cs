/*
 * Checks that the first run's data is stored completely or not at all, and that a partly stored
 * one is completed later. Launch opens a host on the test's store and adds the hub component,
 * whose creation does the first-run work. Tests prepare the store or make one of its writes fail,
 * launch once or twice, and then look at the keys and the log.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Game.Campaign;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.State;

/// <summary>The first run stored whole or not at all, and a first run cut short by an older game made whole on the next launch.</summary>
public class FirstRunCrashTests
{
    /// <summary>
    /// The keys a complete first run leaves behind; those starting with Save hold text and the
    /// others integers, which Snapshot relies on.
    /// </summary>
    private static readonly string[] FirstRunKeys =
        { "FirstRun", "SaveMapData", "SaveWeaponsData", "SaveCharactersData", "MusicHandler", "SoundHandler" };

    private readonly KeptStore store = new();

    private EngineHost Launch()
    {
        var host = new EngineHost(store);
        // The host comes first because the object is created in its world. The callback hands over
        // the small data trees that a first run stores.
        new SceneObject("hub").AddComponent<EventHandlerMaps>(c =>
        {
            c.mapsData = Trees.Campaign(maps: 1, groups: 1, missions: 2);
            c.weaponsAsset = Trees.Catalogue(2, 1);
            c.charactersData = Trees.Characters(2);
        });
        return host;
    }

    private void AssertFirstRunWhole()
    {
        Assert.All(FirstRunKeys, key => Assert.True(store.HasKey(key), key));
        Assert.Equal((1, 1, 1), (store.GetInt("FirstRun"), store.GetInt("MusicHandler"), store.GetInt("SoundHandler")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    public void AFirstRunWhoseWriteFailsStoresNothingAndTheNextLaunchDoesItWhole(int failingWrite)
    {
        // The failing write ranges up to the sixth, as many as there are keys, so a failure after
        // several writes must still leave none of them behind.
        store.FailWrite = failingWrite;
        // The first host is closed before the second opens, so the second launch knows only what
        // reached the store.
        using (var first = Launch())
        {
            Assert.Contains(first.Log.Entries, e => e.Level == LogLevel.Exception);
            Assert.All(FirstRunKeys, key => Assert.False(store.HasKey(key), key));
        }

        using var second = Launch();
        AssertFirstRunWhole();
    }

    public static TheoryData<string, string[]> CutShort => new()
    {
        { "flag only", new[] { "FirstRun" } },
        { "flag and campaign", new[] { "FirstRun", "SaveMapData" } },
        { "no characters, no audio", new[] { "FirstRun", "SaveMapData", "SaveWeaponsData" } },
        { "no audio", new[] { "FirstRun", "SaveMapData", "SaveWeaponsData", "SaveCharactersData" } },
        { "no sound", new[] { "FirstRun", "SaveMapData", "SaveWeaponsData", "SaveCharactersData", "MusicHandler" } },
    };

    [Theory]
    [MemberData(nameof(CutShort))]
    public void AFirstRunCutShortIsCompletedOnTheNextLaunchKeepingWhatIsStored(string what, string[] stored)
    {
        // One mission marked completed, unlike the two-mission campaign given in Launch, so
        // replacing the player's progress with fresh data would show.
        const string Progress = "{\"Maps\":[ {\"unlock\":\"true\", \"selected\":\"true\", \"Completed\":\"false\", \"MissionGroups\":[ {\"unlock\":\"true\", \"selected\":\"true\", \"Completed\":\"false\", \"Missions\":[ {\"unlock\":\"true\", \"selected\":\"true\", \"Completed\":\"true\"} ]} ]} ]}";
        store.SetInt("FirstRun", 1);
        if (stored.Contains("SaveMapData")) store.SetString("SaveMapData", Progress);
        if (stored.Contains("SaveWeaponsData")) store.SetString("SaveWeaponsData", "{\"Weapons\":[ ]}");
        if (stored.Contains("SaveCharactersData")) store.SetString("SaveCharactersData", "{\"Characters\":[ ]}");
        // Stored as 0 because a first run writes 1; finding 0 afterwards shows that the player's
        // choice was kept.
        if (stored.Contains("MusicHandler")) store.SetInt("MusicHandler", 0);

        using var host = Launch();

        AssertFirstRunWhole(what);
        if (stored.Contains("SaveMapData")) Assert.Equal(Progress, store.GetString("SaveMapData"));
        if (stored.Contains("SaveWeaponsData")) Assert.Equal("{\"Weapons\":[ ]}", store.GetString("SaveWeaponsData"));
        if (stored.Contains("SaveCharactersData")) Assert.Equal("{\"Characters\":[ ]}", store.GetString("SaveCharactersData"));
        Assert.Equal(stored.Contains("MusicHandler") ? 0 : 1, store.GetInt("MusicHandler"));
        string line = Assert.Single(host.Log.Lines, l => l.StartsWith("The first run was cut short", StringComparison.Ordinal));
        // SoundHandler is missing in each row of the table, so the single log line must name it
        // whichever other keys are absent.
        Assert.Contains("SoundHandler", line);
    }

    [Fact]
    public void AWholeFirstRunIsNotTouchedAgain()
    {
        using (Launch()) { }
        // Differs from the first-run value of 1, so a launch that repeated the first run would
        // change the snapshot.
        store.SetInt("MusicHandler", 0);
        string[] before = Snapshot();

        using var host = Launch();

        Assert.Equal(before, Snapshot());
        Assert.Empty(host.Log.Entries);
    }

    [Theory]
    [InlineData("text \"1\"")]
    [InlineData("float 1")]
    public void AFirstRunFlagOfAnotherKindCountsAsAFirstRunAndIsReportedOnce(string what)
    {
        if (what.StartsWith("text", StringComparison.Ordinal)) store.SetString("FirstRun", "1");
        else store.SetFloat("FirstRun", 1f);

        using var host = Launch();

        string line = Assert.Single(host.Log.Lines, l => l.Contains("'FirstRun'", StringComparison.Ordinal));
        Assert.Contains("where an integer was expected", line);
        // The flag must also read as the integer 1 afterwards, so the value of the wrong kind has
        // been replaced.
        AssertFirstRunWhole();
    }

    private string[] Snapshot() => FirstRunKeys.Select(k => k.StartsWith("Save", StringComparison.Ordinal) ? store.GetString(k) : $"{store.GetInt(k)}").ToArray();

    /// <summary>
    /// Leaves the MusicHandler value out, unlike the overload without a parameter, because a
    /// cut-short run may have kept a 0 there; the caller checks it.
    /// </summary>
    private void AssertFirstRunWhole(string what)
    {
        Assert.All(FirstRunKeys, key => Assert.True(store.HasKey(key), $"{what}: {key}"));
        Assert.Equal(1, store.GetInt("FirstRun"));
        Assert.Equal(1, store.GetInt("SoundHandler"));
    }
}
