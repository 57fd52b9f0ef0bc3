/*
 * Reads the command line, has one Release make the files for each chosen runtime, and ends by
 * writing the checksums of what this run made. The exit code is 0 on success, 1 when a
 * PackagingError stops a step and 2 for arguments it cannot use. All arguments are read before the
 * output or staging folder is created, so a mistyped option leaves nothing behind.
 */
using Longshot.Game.Content;

namespace Longshot.Packaging;

/// <summary>
/// Makes the release files: publishes the self-contained build for each runtime and wraps it the way each system
/// expects (see the README's "A build to hand out"), then writes their SHA256SUMS.
/// Usage: Packager [--out DIR] [--runtime RID]... [--maintainer "NAME &lt;ADDRESS&gt;"]
/// </summary>
public static class Program
{
    public static readonly string[] AllRuntimes = ["linux-x64", "win-x64", "osx-x64", "osx-arm64"];

    public static int Main(string[] args)
    {
        string output = "dist";
        var runtimes = new List<string>();
        string maintainer = DefaultMaintainer();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i on to the option's value, or returns null without moving when there is none.
            // The error below therefore names the option when its value is missing, and the value
            // when it is refused: "--runtime foo" reports 'foo'.
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--out" when Value() is { } dir: output = dir; break;
                case "--runtime" when Value() is { } rid && AllRuntimes.Contains(rid): runtimes.Add(rid); break;
                case "--maintainer" when Value() is { } who && who.Contains('<') && who.EndsWith('>'): maintainer = who; break;
                default:
                    Console.Error.WriteLine($"Packager: cannot use '{args[i]}'. Usage: make-release [--out DIR] [--runtime {string.Join("|", AllRuntimes)}]... [--maintainer \"NAME <ADDRESS>\"]");
                    return 2;
            }
        }
        if (runtimes.Count == 0) runtimes.AddRange(AllRuntimes);
        string root = RepositoryRoot();
        output = Path.GetFullPath(output);
        Directory.CreateDirectory(output);
        var release = new Release(root, output, GameIdentity.Version, maintainer);
        try
        {
            var made = new List<string>();
            foreach (string rid in runtimes)
                foreach (string file in release.Make(rid))
                {
                    Console.WriteLine($"Packager: made {file}");
                    made.Add(file);
                }
            // Only this run's files are listed. Checksums looks each up by its bare name in the
            // output folder, so Make must put its files directly there.
            Console.WriteLine($"Packager: made {Checksums.Write(output, made)}");
            return 0;
        }
        catch (PackagingError e)
        {
            Console.Error.WriteLine($"Packager: {e.Message}");
            return 1;
        }
        finally
        {
            release.Dispose();
        }
    }

    /// <summary>The Debian package's maintainer: DEBFULLNAME and DEBEMAIL, as Debian's own tools read them, or the team.</summary>
    private static string DefaultMaintainer()
    {
        // DEBFULLNAME counts only together with DEBEMAIL; a name alone still gives the team's
        // entry.
        string? email = Environment.GetEnvironmentVariable("DEBEMAIL");
        if (string.IsNullOrWhiteSpace(email)) return "The Longshot team <longshot@localhost>";
        string name = Environment.GetEnvironmentVariable("DEBFULLNAME") is { Length: > 0 } full ? full : "The Longshot team";
        return $"{name} <{email}>";
    }

    /// <summary>
    /// Climbs from the current folder first and then from the program's own, so a checkout the
    /// caller stands in wins over the one the program was built in.
    /// </summary>
    private static string RepositoryRoot()
    {
        foreach (string? start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Longshot.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository (Longshot.slnx) was not found above the current folder");
    }
}
