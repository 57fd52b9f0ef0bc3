using System.Diagnostics;

namespace Longshot.Desktop.Tests.Publish;

/// <summary>
/// The README's release command run once for every test of the release files: the sources are copied to a
/// temporary folder first, so the publish cannot disturb the build outputs of the working tree, and every runtime's
/// files are made there.
/// </summary>
public sealed class ReleaseBuild : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-publish-").FullName;

    public ReleaseBuild()
    {
        Dist = Path.Combine(folder, "dist");
        string sources = Path.Combine(folder, "repo");
        CopySources(RepositoryRoot(), sources);
        var make = Run(Path.Combine(sources, "packaging", "make-release"), ["--out", Dist], TimeSpan.FromMinutes(15));
        Output = make.Output;
        if (make.ExitCode != 0 && IsOffline(make.Output)) NotMade = "the runtime packs could not be fetched from the package registry\n" + make.Output;
        else if (make.ExitCode != 0) throw new InvalidOperationException("make-release failed:\n" + make.Output);
    }

    /// <summary>The folder the release files were made in.</summary>
    public string Dist { get; }

    /// <summary>What make-release printed.</summary>
    public string Output { get; }

    /// <summary>Why nothing was made (no registry), or null.</summary>
    public string? NotMade { get; }

    /// <summary>A fresh temporary folder of the test's own, removed with the build.</summary>
    public string Scratch(string name)
    {
        string path = Path.Combine(folder, name);
        Directory.CreateDirectory(path);
        return path;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static (int ExitCode, string Output) Run(string program, string[] args, TimeSpan limit, bool withoutDotnet = false,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) start.ArgumentList.Add(a);
        if (withoutDotnet)
        {
            // A self-contained build must not lean on an installed runtime.
            start.Environment.Remove("DOTNET_ROOT");
            start.Environment["PATH"] = "/usr/bin:/bin";
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish within {limit.TotalMinutes} minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The full path of a tool on the PATH, or null when it is not installed.</summary>
    public static string? Tool(string name) =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    private static bool IsOffline(string text) =>
        text.Contains("NU1301", StringComparison.Ordinal) || text.Contains("NU1101", StringComparison.Ordinal) ||
        text.Contains("Unable to load the service index", StringComparison.Ordinal);

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Longshot.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (Longshot.slnx) was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The build files, src/ and packaging/, without any bin/ or obj/ folders, keeping the scripts runnable.</summary>
    private static void CopySources(string root, string into)
    {
        Directory.CreateDirectory(into);
        foreach (string file in Directory.GetFiles(root, "*.props").Append(Path.Combine(root, "Longshot.slnx")))
            File.Copy(file, Path.Combine(into, Path.GetFileName(file)));
        foreach (string file in new[] { "src", "packaging" }.SelectMany(f => Directory.EnumerateFiles(Path.Combine(root, f), "*", SearchOption.AllDirectories)))
        {
            string relative = Path.GetRelativePath(root, file);
            string[] parts = relative.Split(Path.DirectorySeparatorChar);
            if (parts.Contains("bin") || parts.Contains("obj")) continue;
            string target = Path.Combine(into, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(target, File.GetUnixFileMode(file));
        }
    }
}
