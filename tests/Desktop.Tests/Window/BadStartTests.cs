/*
 * Starts the built game as a child process in conditions it cannot work in, or only partly: bad
 * output paths, unusable data folders, absent or refusing displays, a second copy, and stores that
 * are locked, foreign or refuse writes. Each test sets up its temporary folder, runs the game to
 * its end, then checks the exit code, the error text and often what is left on disk. Exit code 2
 * is expected for refused options and displays, 1 for trouble with the data folder or store, and 0
 * where only the log file fails. Tests that lack the system support they need return early and
 * count as passed.
 */
using System.Diagnostics;

namespace Longshot.Desktop.Tests.Window;

/// <summary>Starts that cannot go well: each ends with one line naming the file or option and the documented exit code.</summary>
public sealed class BadStartTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every theory row gets an empty folder of
    /// its own and Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-test-").FullName;

    /// <summary>
    /// Only a path: nothing exists here until a test or the game makes it, so a test can also
    /// assert that no store was made.
    /// </summary>
    private string Store => Path.Combine(folder, "settings.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Returns the one line on standard error for further checks. Trim drops the final newline,
    /// which would otherwise split off an empty second line; a warning beside the error makes
    /// Assert.Single fail.
    /// </summary>
    private static string OneLine(GameProcess.Result run)
    {
        // .NET prints stack frames with this prefix. Checking it first reports a crash as a stack
        // trace and not merely as too many lines.
        Assert.DoesNotContain("   at ", run.Errors);
        string line = Assert.Single(run.Errors.Trim().Split('\n'));
        Assert.StartsWith("Longshot: ", line);
        return line;
    }

    /// <summary>
    /// A path is taken inside the test's folder unless it starts with '/'; the second value is a
    /// fragment of the expected message. The fourth row leads through settings.db, which the test
    /// has made a plain file, so no folder can be made there.
    /// </summary>
    public static TheoryData<string, string> ScreenshotPaths() => new()
    {
        { "shot.txt", "ending in .png" },
        { "shot", "ending in .png" },
        { "folder.png/", "names a folder" },
        { "settings.db/shot.png", "cannot be made" },
        { "/proc/longshot-shot.png", "cannot be created there" },
    };

    [Theory]
    [MemberData(nameof(ScreenshotPaths))]
    public void AScreenshotPathThatCannotBeWrittenIsRefusedBeforeAnythingRuns(string path, string why)
    {
        // The empty store is a witness: had the game set up its tables before refusing the path,
        // the file would no longer be empty at the end.
        File.WriteAllText(Store, "");
        Directory.CreateDirectory(Path.Combine(folder, "folder.png"));
        string given = path.StartsWith('/') ? path : Path.Combine(folder, path);

        var clock = Stopwatch.StartNew();
        // Without a display the run must fail with 2 in any case, so the check on the message is
        // what proves that the path was looked at first. The large frame count would make a late
        // refusal show up as a long run.
        var run = GameProcess.Run(["--data-dir", folder, "--frames", "100000", "--screenshot", given], withoutDisplay: true);

        Assert.Equal(2, run.ExitCode);
        string line = OneLine(run);
        Assert.Contains(why, line);
        // The message may name the folder with or without its final slash: for 'folder.png/' only
        // the part up to 'folder.png' is required.
        Assert.Contains(given.TrimEnd('/'), line);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 60);
        Assert.Equal("", File.ReadAllText(Store));
    }

    /// <summary>
    /// The names of the option, the path and the expected reason. The test never makes
    /// settings.db-wal, SQLite's write-ahead log beside the store, so that row must be refused by
    /// its name alone; link-to-store must be refused by where it leads.
    /// </summary>
    public static TheoryData<string, string, string> OutputsOverTheGamesOwnFiles() => new()
    {
        { "--frame-log", "settings.db", "one of the game's own files" },
        { "--frame-log", "link-to-store", "one of the game's own files" },
        { "--frame-log", "longshot.log", "one of the game's own files" },
        { "--frame-log", "settings.db-wal", "one of the game's own files" },
        { "--screenshot", "longshot.lock", "one of the game's own files" },
        { "--frame-log", "fifo", "not a regular file" },
        { "--screenshot", "fifo.png", "not a regular file" },
        { "--frame-log", "/dev/full", "not a regular file" },
        { "--frame-log", "folder.png", "names a folder" },
    };

    [Theory]
    [MemberData(nameof(OutputsOverTheGamesOwnFiles))]
    public void AnOutputPathOverTheStoreItsFilesAFifoOrADeviceIsRefusedBeforeAnythingIsOpened(string option, string path, string why)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Known contents in the store and the log make any write or truncation visible in the
        // checks after the run.
        File.WriteAllText(Store, "the player's store");
        File.WriteAllText(Path.Combine(folder, "longshot.log"), "the log");
        File.WriteAllText(Path.Combine(folder, "longshot.lock"), "");
        File.CreateSymbolicLink(Path.Combine(folder, "link-to-store"), Store);
        Directory.CreateDirectory(Path.Combine(folder, "folder.png"));
        // .NET has no call that makes a FIFO, hence the mkfifo program. Opening a FIFO can block
        // until the other end is opened, so the game has to refuse it by its kind, before opening
        // it.
        foreach (string fifo in new[] { "fifo", "fifo.png" }) Process.Start("mkfifo", Path.Combine(folder, fifo)).WaitForExit();
        string given = path.StartsWith('/') ? path : Path.Combine(folder, path);

        var run = GameProcess.Run(["--data-dir", folder, "--frames", "5", option, given], withoutDisplay: true);

        Assert.Equal(2, run.ExitCode);
        string line = OneLine(run);
        Assert.Contains(why, line);
        Assert.Contains(option, line);
        Assert.Equal("the player's store", File.ReadAllText(Store));
        Assert.Equal("the log", File.ReadAllText(Path.Combine(folder, "longshot.log")));
        Assert.False(File.Exists(Store + "-wal"));
    }

    /// <summary>
    /// The names reach printf as the octal escape \377, which it turns into the byte 0xFF; that
    /// byte occurs nowhere in valid UTF-8.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "save-\\377")]
    [InlineData("--screenshot", "shot-\\377.png")]
    public void APathThatIsNotValidUTF8IsRefusedInOneLineAndNothingElseIsMade(string option, string printfName)
    {
        if (!OperatingSystem.IsLinux()) return;
        // .NET passes arguments as UTF-8, so the shell makes the byte 0xFF itself.
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        // The other options must be good ones, so that only the path under test can be refused.
        // The relative folder 'data' would appear in the test's folder if the game made it.
        string rest = option == "--data-dir" ? "--headless" : "--data-dir data";
        start.ArgumentList.Add("-c");
        // With sh -c, the first argument after the script becomes $0, here the game's path. The
        // exec puts dotnet in the shell's place, so the exit code read below is the game's own.
        start.ArgumentList.Add($"exec dotnet \"$0\" --frames 5 {rest} {option} \"$(printf '{printfName}')\"");
        start.ArgumentList.Add(GameProcess.Executable);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(start)!;
        string errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(2, game.ExitCode);
        string line = OneLine(new GameProcess.Result(game.ExitCode, "", errors));
        Assert.Contains(option, line);
        Assert.Contains("not valid UTF-8", line);
        // The working directory is this folder, so a data folder or screenshot made from a
        // relative path would show up here.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// The first value selects the set-up in the test's switch. The last row is handled by its
    /// default branch, so a new row needs a case of its own or it gets the long path.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders() => new()
    {
        { "a loop of links", "symbolic link that leads round in a loop" },
        { "a file in the way", "a file of that name is in the way" },
        { "a file on its path", "on its path is a file, not a folder" },
        { "a path too long for SQLite", "bytes long, and SQLite opens a store only at a path of at most" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void ADataFolderThatCannotBeMadeOrUsedSaysWhyInOneLineAndExits1(string what, string why)
    {
        string given = Path.Combine(folder, "data");
        switch (what)
        {
            case "a loop of links":
                // A link may be made before its target exists, so 'data' can point to 'other'
                // first; the second link then closes the loop.
                File.CreateSymbolicLink(given, Path.Combine(folder, "other"));
                File.CreateSymbolicLink(Path.Combine(folder, "other"), given);
                break;
            case "a file in the way":
                File.WriteAllText(given, "");
                break;
            case "a file on its path":
                File.WriteAllText(given, "");
                given = Path.Combine(given, "inside");
                break;
            default:
                // Five names of 100 characters with their separators add 505 to the length of the
                // folder's path. Each name alone is short enough for common file systems, so the
                // length of the whole path is what fails.
                given = Path.Combine([folder, .. Enumerable.Repeat(new string('d', 100), 5)]);
                break;
        }

        var run = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", given]);

        Assert.Equal(1, run.ExitCode);
        string line = OneLine(run);
        Assert.Contains(given, line);
        Assert.Contains(why, line);
        Assert.False(File.Exists(Path.Combine(given, "settings.db")));
    }

    [Fact]
    public void AFullDiskUnderANewDataFolderLeavesNoSettingsFileBehind()
    {
        // A 16 KB file system of its own, mounted in a private namespace; skipped where unprivileged namespaces are not allowed.
        string? unshare = VirtualScreen.FindOnPath("unshare");
        if (!OperatingSystem.IsLinux() || unshare == null) return;
        string disk = Path.Combine(folder, "disk");
        Directory.CreateDirectory(disk);
        var start = new ProcessStartInfo(unshare) { RedirectStandardOutput = true, RedirectStandardError = true };
        // unshare -r maps the user to root in a new user namespace and -m gives it its own mounts,
        // so the small disk disappears with the process. In the script $0 is the game and $1 the
        // mount point. The game's exit code is echoed because ls runs last and sets the shell's
        // own.
        foreach (string a in (string[])["-rm", "sh", "-c",
            "mount -t tmpfs -o size=16k tmpfs \"$1\" || exit 99; dotnet \"$0\" --headless --frames 5 --data-dir \"$1/data\"; echo \"exit $?\"; ls -l \"$1/data\"",
            GameProcess.Executable, disk])
            start.ArgumentList.Add(a);
        using var shell = Process.Start(start)!;
        string output = shell.StandardOutput.ReadToEnd();
        string errors = shell.StandardError.ReadToEnd();
        shell.WaitForExit();
        // Code 99 means the mount was refused, and no 'exit ' line means the script never got as
        // far as the game. Neither says anything about the game, so the test ends here.
        if (shell.ExitCode == 99 || !output.Contains("exit ", StringComparison.Ordinal)) return;

        Assert.Contains("exit 1", output);
        Assert.Contains("disk is full", errors);
        // The output includes the listing of the data folder, so this also rules out side files
        // whose names begin with settings.db.
        Assert.DoesNotContain("settings.db", output);
    }

    [Fact]
    public void ADisplayWithNoServerIsNamedAndExits2()
    {
        if (!OperatingSystem.IsLinux()) return;
        // WAYLAND_DISPLAY is removed so that a Wayland session on the test machine cannot give the
        // game a working display instead.
        var run = GameProcess.Run(
            ["--data-dir", folder, "--frames", "5"],
            environment: new Dictionary<string, string?> { ["DISPLAY"] = ":8971", ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("':8971'", OneLine(run));
    }

    [Fact]
    public void ADisplayWhoseServerRefusesTheConnectionIsNamedAsSuchAndExits2()
    {
        // A socket where an X server's belongs that takes each connection and drops it at once, as a server does
        // while it resets; one that keeps doing so is named as refusing, not as missing or lacking OpenGL.
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/tmp/.X11-unix")) return;
        var listener = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        // The first display number free here (another run may take one at the same moment: then the next).
        int number = Enumerable.Range(8900, 100).First(n =>
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}")) return false;
            try
            {
                // Binding is what claims the number, as another run can take it after the check
                // above. On success First stops with the listener already bound; on failure the
                // same socket is tried on the next number.
                listener.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}"));
                return true;
            }
            catch (System.Net.Sockets.SocketException)
            {
                return false;
            }
        });
        string socketPath = $"/tmp/.X11-unix/X{number}";
        listener.Listen();
        // The loop drops every connection and not just the first, so a retry by the game meets the
        // same refusal.
        var drop = new Thread(() =>
        {
            try
            {
                while (true) listener.Accept().Dispose();
            }
            catch (Exception e) when (e is System.Net.Sockets.SocketException or ObjectDisposedException)
            {
                // The listener was closed: the test is over.
            }
        })
        { IsBackground = true };
        drop.Start();
        try
        {
            var run = GameProcess.Run(["--data-dir", folder, "--frames", "5"],
                environment: new Dictionary<string, string?> { ["DISPLAY"] = $":{number}", ["WAYLAND_DISPLAY"] = null });

            Assert.Equal(2, run.ExitCode);
            // Other lines are allowed on standard error here, so OneLine does not fit; only one
            // may come from the game itself.
            string line = Assert.Single(run.Errors.Trim().Split('\n'), l => l.StartsWith("Longshot: ", StringComparison.Ordinal));
            Assert.Contains($"':{number}'", line);
            Assert.Contains("refused the connection", line);
        }
        finally
        {
            // The order matters: closing the listener makes the blocked Accept throw, which ends
            // the thread and lets Join return. File.Delete does nothing if the socket's file is
            // already gone.
            listener.Dispose();
            drop.Join();
            File.Delete(socketPath);
        }
    }

    [Fact]
    public void ADisplayWithoutOpenGLIsNamedAndExits2()
    {
        // Xvfb's 8-bit screen has no GLX: the window library would fail to make its context and crash.
        using var x = PrivateXvfb.Start(depth: 8);
        if (x == null) return;
        var run = GameProcess.Run(["--data-dir", folder, "--frames", "5"], environment: x.Environment);

        Assert.Equal(2, run.ExitCode);
        string line = OneLine(run);
        Assert.Contains($"'{x.Display}'", line);
        Assert.Contains("OpenGL", line);
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndExits1()
    {
        // This call binds to the one-parameter Start, which drains both output streams, so the
        // long run cannot stall on a full pipe. The frame count keeps it alive until it is killed
        // below.
        using var first = GameProcess.Start(["--headless", "--frames", "100000000", "--data-dir", folder]);
        try
        {
            // The log file is the sign that the first copy has begun to use the folder. After 60
            // seconds the test goes on regardless and leaves the verdict to the assertions.
            var until = DateTime.UtcNow.AddSeconds(60);
            while (!File.Exists(Path.Combine(folder, "longshot.log")) && DateTime.UtcNow < until) Thread.Sleep(50);

            var second = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", folder]);

            // Checked first, because the second run proves nothing if the first copy has already
            // ended.
            Assert.False(first.HasExited, "the first copy should still be running");
            Assert.Equal(1, second.ExitCode);
            string line = OneLine(second);
            Assert.Contains("already running", line);
            Assert.Contains(folder, line);
        }
        finally
        {
            // Waiting after the kill makes sure that the process is gone before Dispose deletes
            // its folder.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    [Fact]
    public void AStoreHeldByAnotherProgramIsNamedAfterAShortWaitAndExits1()
    {
        StoreFile.Execute(Store, StoreFile.AgreedStore);
        using var other = StoreFile.Open(Store);
        using (var hold = other.CreateCommand())
        {
            // BEGIN IMMEDIATE takes SQLite's write lock at once instead of at the first write. The
            // transaction belongs to the connection, so the lock outlives this command and lasts
            // until 'other' is closed at the end of the test.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
        }

        var clock = Stopwatch.StartNew();
        var run = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", folder]);

        Assert.Equal(1, run.ExitCode);
        string line = OneLine(run);
        Assert.Contains(Store, line);
        Assert.Contains("locked by another program", line);
        // The limit covers the start of the game as well as its wait for the lock.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 25);
    }

    [Fact]
    public void ADatabaseOfAnotherProgramIsNamedRefusedAndLeftUnchanged()
    {
        // This is a valid SQLite file, so the game has to refuse it for what it holds and not
        // because it cannot be read.
        StoreFile.Execute(Store, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('first', 10)");
        byte[] before = File.ReadAllBytes(Store);

        var run = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", folder]);

        Assert.Equal(1, run.ExitCode);
        string line = OneLine(run);
        Assert.Contains(Store, line);
        Assert.Contains("another program", line);
        Assert.Equal(before, File.ReadAllBytes(Store));
    }

    [Fact]
    public void ALogFileThatCannotBeWrittenMovesTheLogToStandardErrorWithOneWarning()
    {
        string log = Path.Combine(folder, "longshot.log");
        // A folder in the log's place makes opening the file fail for every user, even root, whom
        // file permissions would not stop.
        Directory.CreateDirectory(log);

        var run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", folder]);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
        // The log itself now goes to standard error, so many lines are expected there and only the
        // warning is counted.
        string warning = Assert.Single(run.Errors.Split('\n'), l => l.Contains("Cannot write the log file", StringComparison.Ordinal));
        Assert.Contains(log, warning);
        Assert.Contains("ran 30 frames", run.Output);
    }

    [Fact]
    public void AWriteTheStoreRefusesIsLoggedAsAnErrorAndTheHeadlessRunExits1()
    {
        // The triggers abort each insert or update on settings but leave reading alone, so the
        // store opens normally and fails only when something is saved.
        StoreFile.Execute(Store, StoreFile.AgreedStore +
            "; CREATE TRIGGER no_insert BEFORE INSERT ON settings BEGIN SELECT RAISE(ABORT, 'kept read-only'); END" +
            "; CREATE TRIGGER no_update BEFORE UPDATE ON settings BEGIN SELECT RAISE(ABORT, 'kept read-only'); END");

        // Enough frames to get past the boot scene to the menu, with a save tried before the run
        // ends.
        var run = GameProcess.Run(["--headless", "--frames", "1200", "--data-dir", folder]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("ran 1200 frames of \"Menu\"", run.Output);
        Assert.Contains("Longshot: progress could not be saved", OneLine(run));
        // The failure must appear once in the log as well as once on standard error, and the log
        // entry has to name the store.
        var errors = File.ReadAllLines(Path.Combine(folder, "longshot.log")).Where(l => l.Contains("[Error] Progress could not be saved")).ToList();
        Assert.Single(errors);
        Assert.Contains(Store, errors[0]);
    }
}
