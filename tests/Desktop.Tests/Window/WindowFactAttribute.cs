namespace Longshot.Desktop.Tests.Window;

/// <summary>A fact that needs a window; skipped, saying why, on a machine without any display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualScreen.WhyUnavailable is { } reason) Skip = reason;
    }
}
