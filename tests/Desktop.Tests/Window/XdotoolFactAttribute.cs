namespace Longshot.Desktop.Tests.Window;

/// <summary>A fact that drives a real window with xdotool on an X display; skipped, saying why, where there is none.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no X display: run the tests under xvfb-run -a";
        else if (Xdotool.Path == null)
            Skip = "xdotool is not installed (apt-get install xdotool)";
    }
}
