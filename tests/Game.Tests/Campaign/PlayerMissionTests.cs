/*
 * Follows a player's mission from bytes to a finished level. PlayerMissionFolder turns files into
 * entries that carry a Mission, or a Fault when they cannot be used; PlayerMissions.Append puts
 * such entries on a map behind the shipped ones, and MissionScene plays them. The reading tests
 * work on bytes in memory or on real files, without a scene. The playing test points the static
 * PlayerMissions.Folder at its temporary folder before it builds the scene, and Dispose takes both
 * down again.
 */
using System.Text;
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Levels;
using Longshot.Game.Custom;
using Longshot.Game.Mission;
using Longshot.Game.Progress;
using Longshot.Game.Tests.Mission;
using Longshot.Game.Tests.Support;
using AdDisplay = Longshot.Game.Ads.Display;

namespace Longshot.Game.Tests.Campaign;

/// <summary>
/// Missions players write: the shipped examples read and play, a broken file is listed with one line naming the
/// file, the line and the fault and is never started, and hostile files (damaged, huge, links, wrong kinds of
/// value) neither crash the reader nor reach outside the missions folder.
/// </summary>
public class PlayerMissionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with an empty folder of
    /// its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-missions-").FullName;
    /// <summary>
    /// Stays null except in the test that plays, which is why Dispose asks before disposing it.
    /// </summary>
    private MissionScene? scene;

    public void Dispose()
    {
        scene?.Dispose();
        // The setting is static and would outlive this instance, leaving later tests pointed at a
        // folder that is about to be deleted.
        PlayerMissions.Folder = null;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first parent that holds Longshot.slnx, so it
    /// does not depend on how deep the build output lies. With no such parent the loop ends on null
    /// and the getter throws.
    /// </summary>
    private static string Examples
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Longshot.slnx"))) dir = dir.Parent;
            return Path.Combine(dir!.FullName, "examples", "missions");
        }
    }

    /// <summary>
    /// A valid mission of 60 bytes whose two enemies just cover its two kills. It ends with a
    /// newline so that tests can append another line to it.
    /// </summary>
    private const string Good = "name: Test\nregion: forest\nkills: 2\nenemy: 0 50\nenemy: 20 60\n";

    [Fact]
    public void TheShippedExamplesReadWithoutFault()
    {
        var entries = PlayerMissionFolder.Read(Examples);
        Assert.Equal(["quarry-watch.txt", "river-courier.txt"], entries.Select(e => e.File));
        Assert.All(entries, e => Assert.Null(e.Fault));
        var quarry = entries[0].Mission!;
        Assert.Equal(("Quarry Watch", RegionStyle.MountainPass, DayTime.Dusk, 3, 150f, 400), (quarry.Name, quarry.Region, quarry.Light, quarry.Kills, quarry.Countdown, quarry.Reward));
        Assert.Equal(3, quarry.Enemies.Count);
        Assert.Single(quarry.Hostages);
        Assert.Equal(MissionKind.MovingTarget, entries[1].Mission!.Kind);
    }

    /// <summary>Each broken file gives one line: the file, the line that is wrong and what is wrong with it.</summary>
    [Theory]
    [InlineData("name: A\nregion: forest\nkills: 2\nenemy: 0 50\ncolour: red\n", 5, "unknown setting \"colour\"")]
    [InlineData("name: A\nregion: forest\nkills: three\nenemy: 0 50\n", 3, "kills is a whole number from 1 to 12")]
    [InlineData("name: A\nregion: forest\nkills: 4\nenemy: 0 50\n", 3, "kills is 4 but the level holds only 1 target")]
    [InlineData("name: A\nregion: moon\nkills: 1\nenemy: 0 50\n", 2, "the region is one of:")]
    [InlineData("name: A\nregion: forest\nenemy: 0 50\n", 3, "no \"kills\" line")]
    [InlineData("name: A\nname: B\nregion: forest\nkills: 1\nenemy: 0 50\n", 2, "\"name\" is given twice (first on line 1)")]
    [InlineData("name: A\nregion: forest\nkills: 1\nenemy: 0 900\n", 4, "an enemy must stand 10 to 320 m ahead")]
    [InlineData("name: A\nregion: forest\nkills: 1\nenemy: zero fifty\n", 4, "an enemy is \"RIGHT AHEAD\"")]
    [InlineData("name: A\nregion: forest\nkills: 1\nwind: NaN\nenemy: 0 50\n", 4, "the wind is a number")]
    [InlineData("name: A\nregion: forest\nkills: 1\ncountdown: 1e40\nenemy: 0 50\n", 4, "the countdown is a number")]
    [InlineData("name: A\nregion: forest\nkind: long shot\nkills: 1\nenemy: 0 120\n", 4, "a long shot has one enemy, more than 300 m ahead")]
    [InlineData("name: A\nregion: forest\nkind: sabotage\nkills: 2\nenemy: 0 50\nenemy: 20 50\n", 6, "a sabotage mission needs a countdown")]
    [InlineData("name: A\nregion: forest\nkind: teleport\nkills: 1\nenemy: 0 50\n", 3, "the kind is one of:")]
    [InlineData("{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{\n", 1, "expected \"key: value\"")]
    [InlineData("name: A\u0000\nregion: forest\n", 1, "the line holds a control character")]
    [InlineData("name: A\nregion:\n", 2, "\"region\" has no value")]
    public void ABrokenFileIsListedWithItsLineAndWhatIsWrong(string text, int line, string what)
    {
        var entry = PlayerMissionFolder.FromBytes("broken.txt", Encoding.UTF8.GetBytes(text));
        Assert.Null(entry.Mission);
        Assert.Equal(line, entry.Fault!.Line);
        Assert.Contains(what, entry.Fault.What);
        Assert.StartsWith($"broken.txt, line {line}: ", entry.Fault.ToString());
        // The text must stay on one line because it is also shown as the objective of the listed
        // mission.
        Assert.DoesNotContain('\n', entry.Fault.ToString());
    }

    [Fact]
    public void HostileFilesAreListedAsBrokenAndNothingOutsideTheFolderIsReadOrWritten()
    {
        File.WriteAllText(Path.Combine(folder, "a-good.txt"), Good);
        // Written as raw bytes, since WriteAllText would encode any string as valid UTF-8.
        File.WriteAllBytes(Path.Combine(folder, "damaged.txt"), [0x6E, 0x61, 0x6D, 0x65, 0x3A, 0x20, 0xC3, 0x28, 0xFF, 0x0A]);
        // Starts with a valid mission and exceeds the limit by the 60 bytes of Good, so size is
        // what must rule it out.
        File.WriteAllText(Path.Combine(folder, "huge.txt"), Good + new string('#', PlayerMissionFolder.MaxBytes));
        // 500 lines of 10 bytes make 5,000 bytes, well under the 16 KB limit, so the limit of 200
        // lines is the one that is met.
        File.WriteAllText(Path.Combine(folder, "lines.txt"), string.Concat(Enumerable.Repeat("# nothing\n", 500)));
        // A sibling of the temporary folder, with a name derived from it to avoid clashes. Dispose
        // does not reach it, so the finally block deletes it.
        string outside = Path.Combine(Path.GetDirectoryName(folder)!, Path.GetFileName(folder) + "-secret.txt");
        File.WriteAllText(outside, Good);
        // The target is a valid mission, so a reader that followed the link would return a Mission
        // here and fail the test.
        File.CreateSymbolicLink(Path.Combine(folder, "link.txt"), outside);
        // A folder with a fitting name must be neither listed nor searched: the expected list has
        // no deeper.txt and no inner.txt. The valid notes.md is left out for its extension.
        Directory.CreateDirectory(Path.Combine(folder, "deeper.txt"));
        File.WriteAllText(Path.Combine(folder, "deeper.txt", "inner.txt"), Good);
        File.WriteAllText(Path.Combine(folder, "notes.md"), Good);
        string before = Snapshot();
        try
        {
            var entries = PlayerMissionFolder.Read(folder);
            // Entries come sorted by name, which the indexes below rely on. The link is listed
            // with a fault, not silently skipped.
            Assert.Equal(["a-good.txt", "damaged.txt", "huge.txt", "lines.txt", "link.txt"], entries.Select(e => e.File));
            Assert.NotNull(entries[0].Mission);
            Assert.Equal("damaged.txt, line 1: the line is not readable text (UTF-8)", entries[1].Fault!.ToString());
            Assert.Equal("huge.txt, line 1: the file is larger than 16 KB", entries[2].Fault!.ToString());
            Assert.Contains("more than 200 lines", entries[3].Fault!.What);
            Assert.Equal("link.txt, line 1: the file is a link; only plain files are read", entries[4].Fault!.ToString());
            Assert.Equal(before, Snapshot());
        }
        finally
        {
            File.Delete(outside);
        }
    }

    /// <summary>The success popup's interstitial covers the screen until its countdown lets it be closed.</summary>
    private void CloseAd()
    {
        // The pattern also holds when there is no card at all, so the wait ends at once if no ad
        // is up; the next line then leaves without a click.
        scene!.StepUntil(() => AdDisplay.AdScreen.Current.Card is not { CanClose: false }, 15f, "the ad may be closed");
        if (AdDisplay.AdScreen.Current.Card == null) return;
        UiTestInput.Click(scene.Host, AdDisplay.AdOverlay.Find()!.CardButton);
        scene.Host.Step(2);
    }

    /// <summary>
    /// Lists each path with its text length, so a-good.txt ends in ":60". Folders and links get -1,
    /// which keeps the link's target from being read here. Sorting is needed because the file
    /// system promises no order.
    /// </summary>
    private string Snapshot() => string.Join("|", Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order()
        .Select(p => p + ":" + (File.Exists(p) && !new FileInfo(p).Attributes.HasFlag(FileAttributes.ReparsePoint) ? File.ReadAllText(p).Length : -1)));

    [Fact]
    public void TheFilesAreListedUnderYourMissionsAfterTheRegionsTheBrokenOneCannotStartAndTheCampaignDocumentIsUnchanged()
    {
        // A good file, a broken one and another good one, so that the last shows whether a broken
        // neighbour blocks what follows it.
        var entries = new[]
        {
            PlayerMissionFolder.FromBytes("one.txt", Encoding.UTF8.GetBytes(Good.Replace("name: Test", "name: One") + "reward: 99999\n")),
            PlayerMissionFolder.FromBytes("two.txt", Encoding.UTF8.GetBytes("name: Two\n")),
            PlayerMissionFolder.FromBytes("three.txt", Encoding.UTF8.GetBytes(Good)),
        };
        // A second, untouched campaign serves as the yardstick for the document compared at the
        // end.
        var shipped = ShippedCampaign.Create();
        shipped.ResetData();
        var campaign = PlayerMissions.Append(ShippedCampaign.Create(), entries);
        campaign.ResetData();
        var map = campaign.maps[^1];
        // The Id equals the number of shipped regions, which is the map's own position, as for
        // every shipped map.
        Assert.Equal((PlayerMissions.MapName, ShippedCampaign.Plan.Length, true), (map.DisplayName, map.Id, map.unlock));
        var group = map.missionGroups.Single();
        // A broken file yields no mission name, so its file name stands in as the header.
        Assert.Equal(["One", "two.txt", "Test"], group.missions.Select(m => m.missionHeader));
        // The reward of 99999 is not a fault; it is cut to the maximum.
        Assert.Equal(PlayerMissionParser.MaxReward, group.missions[0].rewardCash);
        Assert.Equal(0, group.missions[0].rewardGold);
        Assert.True(PlayRule.IsPlayable(map, group, group.missions[0]));
        Assert.False(PlayRule.IsPlayable(map, group, group.missions[1]));
        Assert.True(PlayRule.IsPlayable(map, group, group.missions[2]), "a player's missions play in any order");
        Assert.StartsWith("two.txt, line 1: no \"region\" line", group.missions[1].missionObjective);
        // The added map must leave no trace in the saved document, so progress keeps the same
        // shape whatever files the player has.
        Assert.Equal(shipped.ToDocument(), campaign.ToDocument());
    }

    [Fact]
    public void TheShippedExamplesArePlayedToAWinAndKeepTheirBestsUnderTheirFiles()
    {
        foreach (string file in Directory.GetFiles(Examples)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        PlayerMissions.Folder = folder;
        scene = new MissionScene();
        var store = scene.Store;
        store.SetInt("GameRated", 1);
        ScriptedShooter? shooter = null;
        // Registered once for both missions: the callback reads the variable anew each frame, so
        // setting it to null stops the shooting.
        scene.Host.BeforeEachFrame(w => shooter?.Act(w));
        int map = scene.Maps.mapsData.maps.Count - 1;
        Assert.Equal(PlayerMissions.MapName, scene.Maps.mapsData.maps[map].title);
        for (int k = 0; k < 2; k++)
        {
            // Missions follow the files' name order, so k also picks the matching file when the
            // record is checked below.
            scene.Open(map, 0, k);
            var mission = scene.Manager.ActiveMission!;
            scene.Start();
            shooter = new ScriptedShooter();
            scene.StepUntil(() => scene.Manager.isFinished, 150f, $"{mission.missionHeader} ends");
            shooter = null;
            ScriptedShooter.LetGo(scene.Host.World);
            // isFinished alone does not tell a win from a loss; a fail reason still at Unknown
            // marks the win.
            Assert.Equal(FailReason.Unknown, scene.Manager.failReason);
            scene.StepUntil(() => Objects.FindFirst<MissionSuccess>() != null, 8f, "the success popup");
            scene.Host.StepSeconds(0.5f);
            // The best is kept under the prefix plus the file name, not under the mission's title.
            Assert.NotNull(BestRecord.Of(PlayerMissions.RecordPrefix + Path.GetFileName(Directory.GetFiles(Examples).Order().ElementAt(k))));
            Assert.True(mission.Completed);
            // The ad has to be gone before the next turn of the loop opens another mission.
            CloseAd();
        }
        Assert.Contains("river-courier.txt", store.GetString(PlayerMissionWins.Key));
    }
}
