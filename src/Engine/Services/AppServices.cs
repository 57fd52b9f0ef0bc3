namespace Longshot.Engine.Services;

/// <summary>Application-level settings and requests: identifier, build flag, links and quitting.</summary>
public sealed class AppServices
{
    /// <summary>The application's package identifier, used for the store link; the game sets it at start.</summary>
    public string Identifier { get; set; } = "";

    public bool IsDevelopmentBuild { get; set; }

    public ILinkOpener Links { get; set; } = new RecordingLinkOpener();

    /// <summary>The game wants the window to fill the screen; the desktop applies a change at the start of the next frame.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Set once the game asked to quit; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
