namespace Longshot.Desktop;

/// <summary>The game cannot start; the message is one line for the user, the code is the process exit code.</summary>
public sealed class StartupError(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
