using System.Text.RegularExpressions;
using Raylib_cs;

namespace Longshot.Desktop.Platform;

/// <summary>
/// The window library saves a screenshot of its own ("screenshot000.png", ...) on F12 into the folder that was
/// current when the window opened, and offers no switch to turn that off at run time. Its folder is kept in the
/// buffer its working-directory query fills, so the query is run once inside the data folder: its files then land
/// there, never in the folder the game was started from, and are removed after each F12, leaving only ours.
/// </summary>
public static partial class BuiltInCapture
{
    public static unsafe void RedirectTo(string dataFolder)
    {
        string current = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(dataFolder);
        try
        {
            Raylib.GetWorkingDirectory();
        }
        finally
        {
            Directory.SetCurrentDirectory(current);
        }
    }

    /// <summary>Deletes the window library's own screenshots from <paramref name="dataFolder"/>.</summary>
    public static void RemoveFrom(string dataFolder)
    {
        foreach (string file in Directory.EnumerateFiles(dataFolder, "screenshot*.png"))
        {
            if (!OwnName().IsMatch(Path.GetFileName(file))) continue;
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for the next F12 to remove.
            }
        }
    }

    [GeneratedRegex(@"^screenshot\d{3,}\.png$")]
    private static partial Regex OwnName();
}
