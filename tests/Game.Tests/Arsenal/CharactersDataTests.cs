/*
 * Checks how character ownership and choice are written to, and read back from, one text document
 * in the settings. ResetData and SaveGame write it, and ParseAllCharacters applies it to a list by
 * position. Each test keeps an EngineHost alive meanwhile, since the settings live there.
 */
using Longshot.Engine.Hosting;
using Longshot.Game.Arsenal;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Arsenal;

public class CharactersDataTests
{
    [Fact]
    public void ResetMakesTheFirstCharacterOwnedAndChosenAndWritesTheDocument()
    {
        using var host = new EngineHost(throwOnLoggedException: true);
        var list = Trees.Characters(3);
        // Wrong flags and a wrong Id are planted first, so the reset has to overwrite old values
        // and not just fill in defaults.
        list.weapons[2].unlock = list.weapons[2].selected = true;
        list.weapons[1].Id = 42;
        list.ResetData();
        Assert.Equal(new[] { 0, 1, 2 }, list.weapons.Select(c => c.Id));
        // The text is compared exactly: booleans are written as quoted strings, and the spacing is
        // part of the expected form.
        Assert.Equal(
            "{\"Characters\":[ {\"unlock\":\"true\", \"selected\":\"true\"}, {\"unlock\":\"false\", \"selected\":\"false\"}, " +
            "{\"unlock\":\"false\", \"selected\":\"false\"} ]}",
            host.Settings.GetString("SaveCharactersData"));
    }

    [Fact]
    public void EmptyListResetsToAnEmptyDocument()
    {
        using var host = new EngineHost(throwOnLoggedException: true);
        Trees.Characters(0).ResetData();
        // With no entries the padding inside the brackets remains, which gives the two spaces.
        Assert.Equal("{\"Characters\":[  ]}", GlobalValue.SaveCharactersData);
    }

    [Fact]
    public void BoughtCharacterStaysOwnedAfterARestart()
    {
        var store = new KeptStore();
        // The first host is disposed at the end of this block, before the second opens the same
        // store, so the state passes only through what was kept.
        using (var first = new EngineHost(store, throwOnLoggedException: true))
        {
            var list = Trees.Characters(3);
            FirstRunInitialisation.RunForCharacters(list);
            list.weapons[2].unlock = true;
            // SaveGame stores the flags as they stand, so the old choice is cleared by hand before
            // a new one is set.
            foreach (var c in list.weapons) c.selected = false;
            list.weapons[2].selected = true;
            list.SaveGame();
        }
        using var second = new EngineHost(store, throwOnLoggedException: true);
        var reopened = Trees.Characters(3);
        reopened.ParseAllCharacters();
        // The first character stays owned from the first run although it is no longer the chosen
        // one.
        Assert.Equal(new[] { true, false, true }, reopened.weapons.Select(c => c.unlock));
        Assert.Equal(new[] { false, false, true }, reopened.weapons.Select(c => c.selected));
    }

    [Fact]
    public void LongerOrBrokenDocumentsAreSkippedWithOneLine()
    {
        using var host = new EngineHost(throwOnLoggedException: true);
        var list = Trees.Characters(1);
        // Two entries meet a list of one character: the first is applied and the extra one skipped
        // with a log line.
        GlobalValue.SaveCharactersData = "{\"Characters\":[ {\"unlock\":\"true\"}, {\"unlock\":\"true\"} ]}";
        list.ParseAllCharacters();
        Assert.True(list.weapons[0].unlock);
        // A document cut short changes nothing, so the unlock from the previous parse must
        // survive.
        GlobalValue.SaveCharactersData = "{\"Characters\":";
        list.ParseAllCharacters();
        Assert.True(list.weapons[0].unlock);
        // One line for the surplus entry plus one for the broken document makes two.
        Assert.Equal(2, host.Log.Lines.Count(l => l.StartsWith("SaveCharactersData")));
    }
}
