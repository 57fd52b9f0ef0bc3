namespace Longshot.Engine.Settings;

/// <summary>
/// The application's own folder name inside the platform's data location: each system has its habit, lower case under
/// the XDG folders (<c>~/.local/share/mygame</c>), capitalised in the per-user application data folder.
/// </summary>
public sealed record DataFolderName
{
    public DataFolderName(string xdg, string perUser)
    {
        Xdg = Checked(xdg);
        PerUser = Checked(perUser);
    }

    public string Xdg { get; }
    public string PerUser { get; }

    // A name is one plain folder: a separator or ".." would move the data somewhere else.
    private static string Checked(string name) =>
        string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.IndexOfAny(['/', '\\']) >= 0
            ? throw new ArgumentException($"'{name}' is not a plain folder name", nameof(name))
            : name;
}
