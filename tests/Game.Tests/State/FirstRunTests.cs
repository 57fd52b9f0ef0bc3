/*
 * Checks how the stored "FirstRun" flag decides who writes the starting documents: the
 * EventHandlerMaps controller or a direct RunForCharacters call, whichever comes first. Each test
 * has its own host with a fresh settings store, so the flag starts at zero. The first two tests
 * run the two in opposite orders, because the flag set by one makes the other skip its part.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.Campaign;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.State;

public class FirstRunTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    private EventHandlerMaps CreateController(MapsData campaign) =>
        new SceneObject("hub").AddComponent<EventHandlerMaps>(c =>
        {
            // Assigned in the callback, not after AddComponent returns: the tests read the written
            // documents at once, without stepping a frame, so the data must be in place when the
            // component is created.
            c.mapsData = campaign;
            c.weaponsAsset = Trees.Catalogue(2, 1);
            c.charactersData = Trees.Characters(2);
        });

    [Fact]
    public void ControllerFirstWritesAllDocumentsAndSwitchesAudioOnThenCharactersSkip()
    {
        var controller = CreateController(Trees.Campaign(maps: 1, groups: 1, missions: 2));
        Assert.Equal(1, GlobalValue.FirstRun);
        Assert.Equal((1, 1), (GlobalValue.MusicHandler, GlobalValue.SoundHandler));
        Assert.Equal(controller.mapsData.ToDocument(), GlobalValue.SaveMapData);
        Assert.Equal(controller.weaponsAsset!.ToDocument(), GlobalValue.SaveWeaponsData);
        Assert.Equal(controller.charactersData!.ToDocument(), GlobalValue.SaveCharactersData);

        var characters = Trees.Characters(2);
        // The unlock is a marker: the flag is already 1, so the call returns false, and the
        // surviving mark shows that the skip left the passed data alone.
        characters.weapons[1].unlock = true;
        Assert.False(FirstRunInitialisation.RunForCharacters(characters));
        Assert.True(characters.weapons[1].unlock);
    }

    [Fact]
    public void CharactersFirstSetTheFlagSoTheControllerWritesNoCampaignOrWeaponsAndLeavesAudioOff()
    {
        var characters = Trees.Characters(2);
        Assert.True(FirstRunInitialisation.RunForCharacters(characters));
        Assert.Equal(1, GlobalValue.FirstRun);

        var authored = Trees.Campaign(maps: 1, groups: 1, missions: 2);
        // With mission 0 completed, mission 1 is the expected active one, which shows that the
        // controller reads the authored flags when no campaign document is stored.
        authored.maps[0].missionGroups[0].missions[0].Completed = true;
        var controller = CreateController(authored);

        Assert.Equal("", GlobalValue.SaveMapData);
        Assert.Equal("", GlobalValue.SaveWeaponsData);
        Assert.Equal(characters.ToDocument(), GlobalValue.SaveCharactersData);
        Assert.Equal((0, 0), (GlobalValue.MusicHandler, GlobalValue.SoundHandler));
        Assert.True(authored.maps[0].missionGroups[0].missions[0].Completed); // the asset keeps its own flags
        Assert.Same(authored.maps[0].missionGroups[0].missions[1], controller.ActiveMission);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void AnyStoredValueOtherThanOneIsAFirstRun(int stored, bool runs)
    {
        host.Settings.SetInt("FirstRun", stored);
        Assert.Equal(runs, FirstRunInitialisation.RunForCharacters(Trees.Characters(1)));
    }
}
