/*
 * Checks which folder is chosen for saved data, given the possible sources as plain values instead
 * of real environment variables. Resolve tries an explicit data directory first, then the XDG
 * directory or the local application data folder depending on the layout, and throws when nothing
 * usable is left. DataFolderName carries one folder name for each layout, and its constructor
 * refuses names that are not a single folder.
 */
using Longshot.Engine.Settings;

namespace Longshot.Engine.Tests.Settings;

public sealed class DataFolderTests
{
    private const string Home = "/home/player";
    /// <summary>
    /// The first name is used in the XDG layout and the second in the other one. They differ in
    /// case, so a mix-up shows in the expected paths.
    /// </summary>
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
    public void ResolvePicksTheFirstAvailableSource(DataFolderSources sources, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(sources, Name));
    }

    [Fact]
    public void ARelativeDataDirIsMadeAbsoluteFromTheCurrentDirectory()
    {
        // A relative explicit directory is accepted and made absolute, unlike a relative XDG path,
        // which is passed over.
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve(Linux(dataDir: "saves", xdg: null), Name));
    }

    [Fact]
    public void WithoutAnyUsableSourceResolvingFailsInsteadOfUsingTheCurrentDirectory()
    {
        // Assert.Throws wants exactly this type and not a derived one. In the XDG layout an empty
        // home leaves nothing to build the default from.
        Assert.Throws<InvalidOperationException>(() => DataFolder.Resolve(new DataFolderSources(null, true, null, "", null), Name));
        // The home directory is present but does not stand in for the missing application data
        // folder in this layout.
        Assert.Throws<InvalidOperationException>(() => DataFolder.Resolve(new DataFolderSources(null, false, null, Home, ""), Name));
        // A blank explicit directory is an error in the argument and does not fall through to the
        // home directory.
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(Linux(dataDir: " ", xdg: null), Name));
    }

    [Fact]
    public void TheStoreFileIsSettingsDbInsideTheFolder()
    {
        Assert.Equal("/xdg/longshot/settings.db", DataFolder.SettingsFilePath("/xdg/longshot"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("games/longshot")]
    [InlineData("..\\longshot")]
    public void AFolderNameThatIsNotOnePlainFolderIsRefused(string name)
    {
        // Each name is tested with a valid partner, so both parameters are shown to be checked.
        Assert.Throws<ArgumentException>(() => new DataFolderName(name, "Longshot"));
        Assert.Throws<ArgumentException>(() => new DataFolderName("longshot", name));
    }

    [Fact]
    public void TheFolderIsNamedByTheApplication()
    {
        var other = new DataFolderName("othergame", "OtherGame");
        Assert.Equal("/xdg/othergame", DataFolder.Resolve(Linux(dataDir: null, xdg: "/xdg"), other));
        // The same application name object serves both layouts, each taking its own part.
        Assert.Equal("/AppData/OtherGame", DataFolder.Resolve(new DataFolderSources(null, false, null, Home, "/AppData"), other));
    }

    /// <summary>
    /// Fixes the XDG layout and the home directory and leaves the application data folder out, so a
    /// case names only the two values it varies.
    /// </summary>
    private static DataFolderSources Linux(string? dataDir, string? xdg) => new(dataDir, UsesXdgLayout: true, xdg, Home, null);
}
