namespace Longshot.Desktop.Tests.Window;

/// <summary>
/// A fact that presses keys in the game's window with xdotool: it needs a display of its own (run the tests under
/// xvfb-run) and xdotool installed, and is skipped, saying why, otherwise.
/// </summary>
public sealed class KeyboardFactAttribute : FactAttribute
{
    public KeyboardFactAttribute()
    {
        if (!VirtualScreen.HasDisplay) Skip = "no display of our own: run the tests under xvfb-run -a";
        else if (VirtualScreen.XdoTool == null) Skip = "xdotool is not installed (apt-get install xdotool)";
    }
}
