using Longshot.Engine.Services;
using Longshot.Game.Content;

namespace Longshot.Desktop.Platform;

/// <summary>
/// Where the executable's own words go: standard output and standard error, as any command prints them. The
/// Windows build is a window program, and one started from Explorer has neither stream; there an error, the help
/// and the version are shown in a message box instead, so a player still reads why the game did not start.
/// </summary>
public static class PlayerMessages
{
    private static ILogSink? log;
    private static string? logPath;

    /// <summary>Prints an answer the player asked for (the help, the version).</summary>
    public static void Print(string text)
    {
        if (OperatingSystem.IsWindows() && !WindowsCalls.HasStream(WindowsCalls.StandardOutput))
        {
            WindowsCalls.MessageBox(0, text, GameIdentity.Title, WindowsCalls.IconInformation);
            return;
        }
        Console.WriteLine(text);
    }

    /// <summary>Reports why a run failed or what it could not do: one line, sometimes followed by the usage.</summary>
    public static void Error(string text)
    {
        if (OperatingSystem.IsWindows() && !WindowsCalls.HasStream(WindowsCalls.StandardError))
        {
            WindowsCalls.MessageBox(0, text, GameIdentity.Title, WindowsCalls.IconError);
            return;
        }
        Console.Error.WriteLine(text);
    }

    /// <summary>The run's log file, which from now on also receives an exception that would end the process.</summary>
    public static void UseLog(ILogSink sink, string path)
    {
        log = sink;
        logPath = path;
    }

    /// <summary>
    /// An exception nothing caught is about to end the process. The runtime prints it to standard error, which a
    /// game started from a menu or a launcher has nowhere to show, so it is written to the log as well and named in
    /// one line.
    /// </summary>
    public static void Crashed(object exception)
    {
        var e = exception as Exception;
        string what = e == null ? exception.ToString() ?? "unknown" : $"{e.GetType().Name}: {e.Message}";
        try
        {
            log?.Write(new LogEntry(LogLevel.Error, "Longshot stopped on an unexpected error", -1, e));
        }
        catch (Exception) when (log != null)
        {
            // The process ends either way; the line below still names the error.
        }
        if (OperatingSystem.IsWindows() && !WindowsCalls.HasStream(WindowsCalls.StandardError))
            Error($"Longshot stopped on an unexpected error ({what}).{(logPath == null ? "" : $" The details are in {logPath}.")}");
    }
}
