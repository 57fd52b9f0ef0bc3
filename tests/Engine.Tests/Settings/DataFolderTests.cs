using Longshot.Engine.Settings;

namespace Longshot.Engine.Tests.Settings;

public sealed class DataFolderTests
{
    private const string Home = "/home/player";
    private static readonly DataFolderName Name = new("longshot", "Longshot");

    public static TheoryData<DataFolderSources, string> Choices() => new()
    {
        { Linux(dataDir: "/games/saves", xdg: "/xdg"), "/games/saves" },
        { Linux(dataDir: null, xdg: "/xdg/data"), "/xdg/data/longshot" },
        { Linux(dataDir: null, xdg: null), "/home/player/.local/share/longshot" },
        { Linux(dataDir: null, xdg: ""), "/home/player/.local/share/longshot" },
        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        { Linux(dataDir: null, xdg: "relative/data"), "/home/player/.local/share/longshot" },
        { new DataFolderSources(null, UsesXdgLayout: false, "/xdg", Home, "/home/player/AppData/Local"), "/home/player/AppData/Local/Longshot" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Resolve_picks_the_first_available_source(DataFolderSources sources, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(sources, Name));
    }

    [Fact]
    public void A_relative_data_dir_is_made_absolute_from_the_current_directory()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve(Linux(dataDir: "saves", xdg: null), Name));
    }

    [Fact]
    public void Without_any_usable_source_resolving_fails_instead_of_using_the_current_directory()
    {
        Assert.Throws<InvalidOperationException>(() => DataFolder.Resolve(new DataFolderSources(null, true, null, "", null), Name));
        Assert.Throws<InvalidOperationException>(() => DataFolder.Resolve(new DataFolderSources(null, false, null, Home, ""), Name));
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(Linux(dataDir: " ", xdg: null), Name));
    }

    [Fact]
    public void The_store_file_is_settings_db_inside_the_folder()
    {
        Assert.Equal("/xdg/longshot/settings.db", DataFolder.SettingsFilePath("/xdg/longshot"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("games/longshot")]
    [InlineData("..\\longshot")]
    public void A_folder_name_that_is_not_one_plain_folder_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => new DataFolderName(name, "Longshot"));
        Assert.Throws<ArgumentException>(() => new DataFolderName("longshot", name));
    }

    [Fact]
    public void The_folder_is_named_by_the_application()
    {
        var other = new DataFolderName("othergame", "OtherGame");
        Assert.Equal("/xdg/othergame", DataFolder.Resolve(Linux(dataDir: null, xdg: "/xdg"), other));
        Assert.Equal("/AppData/OtherGame", DataFolder.Resolve(new DataFolderSources(null, false, null, Home, "/AppData"), other));
    }

    private static DataFolderSources Linux(string? dataDir, string? xdg) => new(dataDir, UsesXdgLayout: true, xdg, Home, null);
}
