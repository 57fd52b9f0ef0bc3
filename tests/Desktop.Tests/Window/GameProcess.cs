using System.Diagnostics;

namespace Longshot.Desktop.Tests.Window;

/// <summary>Runs the built executable (copied next to the tests) and collects its exit code and output.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Longshot.dll");

    /// <summary>Starts the game on the current display and leaves it running; the caller waits for it or ends it.</summary>
    public static Process Start(IEnumerable<string> args)
    {
        VirtualScreen.HoldDisplay();
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Executable);
        foreach (string a in args) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <param name="args">The game's command line.</param>
    /// <param name="underVirtualScreen">Wrap in xvfb-run when there is no display of our own.</param>
    /// <param name="withoutDisplay">Remove the display variables, as on a machine with no screen.</param>
    /// <param name="environment">Variables to set (a null value removes one).</param>
    /// <param name="workingDirectory">The folder the game is started from; the test's own when null.</param>
    public static Result Run(
        IEnumerable<string> args,
        bool underVirtualScreen = false,
        bool withoutDisplay = false,
        IReadOnlyDictionary<string, string?>? environment = null,
        string? workingDirectory = null)
    {
        using var process = Start(args, underVirtualScreen, withoutDisplay, environment, workingDirectory);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within two minutes");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game and returns at once; the caller reads its output and waits for it.</summary>
    public static Process Start(
        IEnumerable<string> args,
        bool underVirtualScreen = false,
        bool withoutDisplay = false,
        IReadOnlyDictionary<string, string?>? environment = null,
        string? workingDirectory = null)
    {
        VirtualScreen.HoldDisplay();
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (underVirtualScreen && !VirtualScreen.HasDisplay && VirtualScreen.XvfbRun is { } xvfb)
        {
            start.FileName = xvfb;
            foreach (string a in (string[])["-a", "-s", "-screen 0 1280x720x24", "dotnet", Executable]) start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(Executable);
        }
        foreach (string a in args) start.ArgumentList.Add(a);
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        if (workingDirectory != null) start.WorkingDirectory = workingDirectory;
        return Process.Start(start)!;
    }
}
