using System.Diagnostics;

namespace Longshot.CrashTest;

/// <summary>Starts the game built next to this program, headless, on a given data folder.</summary>
public static class GameLauncher
{
    /// <summary>A frame count no run reaches before it is killed.</summary>
    public const int EndlessFrames = 100_000_000;

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Process Start(string dataFolder, int frames)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string apphost = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Longshot.exe" : "Longshot");
        if (File.Exists(apphost))
        {
            start.FileName = apphost;
        }
        else
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Longshot.dll"));
        }
        foreach (string a in (string[])["--headless", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dataFolder])
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        // Drain both pipes so that a chatty run never blocks on a full pipe before its kill.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        return process;
    }

    /// <summary>Runs the game to its end (a short run) and returns what it said.</summary>
    public static Result RunToEnd(string dataFolder, int frames)
    {
        using var process = Start(dataFolder, frames);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill();
            return new Result(-1, output.Result, "did not exit within a minute");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>SIGKILL: no handler runs, nothing is flushed or closed; the files are left as they are at that instant.</summary>
    public static void Kill(Process process)
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already ended.
        }
        process.WaitForExit();
    }
}
