/*
 * Pins down how CommandLineParser.Parse turns arguments into LaunchOptions and which command lines
 * it refuses. Accepted lines are checked option by option; refused ones must throw a
 * CommandLineError whose message holds a given fragment on a single line.
 */
using Longshot.Desktop.Cli;

namespace Longshot.Desktop.Tests.Cli;

public class CommandLineParserTests
{
    [Fact]
    public void NoArgumentsGiveDefaults()
    {
        var o = CommandLineParser.Parse([]);
        Assert.Equal(new LaunchOptions(), o);
    }

    [Fact]
    public void AllOptionsAreReadInBothSpellings()
    {
        // Mixes "--name value" with "--name=value" in one call. A frame rate of 0 is valid here,
        // whereas a frame count has to be at least 1.
        var o = CommandLineParser.Parse(["--frames", "120", "--fps=0", "--data-dir", "/tmp/d", "--screenshot=shot.png", "--scene", "Range", "--frame-log", "frames.txt"]);
        Assert.Equal("frames.txt", o.FrameLogPath);
        Assert.Equal(120, o.Frames);
        Assert.Equal(0, o.Fps);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("shot.png", o.ScreenshotPath);
        Assert.Equal("Range", o.Scene);
        Assert.False(o.Headless);

        // Needs a call of its own, because --headless is refused together with --screenshot or
        // --frame-log.
        var h = CommandLineParser.Parse(["--headless", "--frames", "3"]);
        Assert.True(h.Headless);
        Assert.Equal(3, h.Frames);
    }

    [Fact]
    public void HelpWinsOverMissingCombinations()
    {
        // --headless without --frames is an error by itself, so these calls return only because
        // help and version take precedence over the check of combinations.
        Assert.True(CommandLineParser.Parse(["--headless", "--help"]).ShowHelp);
        Assert.True(CommandLineParser.Parse(["--headless", "--version"]).ShowVersion);
    }

    /// <summary>
    /// A following option is not taken as a value, so "--frames --headless" lacks one, while "-5"
    /// is taken and fails the range. 99999999999 exceeds the int maximum of 2147483647 and is
    /// reported as typed. Repeats count per option, whatever the spelling: "-h" and "--help" are
    /// the same one, and so are "--data-dir a" and "--data-dir=b".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "--frames" }, "option '--frames' needs a value")]
    [InlineData(new[] { "--frames", "--headless" }, "option '--frames' needs a value")]
    [InlineData(new[] { "--frames", "0" }, "at least 1")]
    [InlineData(new[] { "--frames", "-5" }, "at least 1")]
    [InlineData(new[] { "--frames", "12x" }, "got '12x'")]
    [InlineData(new[] { "--frames", "99999999999" }, "got '99999999999'")]
    [InlineData(new[] { "--fps", "-1" }, "at least 0")]
    [InlineData(new[] { "--headless=yes", "--frames", "1" }, "takes no value")]
    [InlineData(new[] { "--data-dir=" }, "non-empty")]
    [InlineData(new[] { "--scene" }, "option '--scene' needs a value")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames N")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --frames N")]
    [InlineData(new[] { "--headless", "--frames", "2", "--screenshot", "a.png" }, "cannot be used with --headless")]
    [InlineData(new[] { "--headless", "--frames", "2", "--frame-log", "f.txt" }, "cannot be used with --headless")]
    [InlineData(new[] { "--frame-log" }, "option '--frame-log' needs a value")]
    [InlineData(new[] { "--frames", "5", "--frames", "7" }, "option '--frames' is given more than once")]
    [InlineData(new[] { "--frames=5", "--frames", "5" }, "option '--frames' is given more than once")]
    [InlineData(new[] { "--data-dir", "a", "--frames", "1", "--data-dir=b" }, "option '--data-dir' is given more than once")]
    [InlineData(new[] { "--headless", "--headless", "--frames", "1" }, "option '--headless' is given more than once")]
    [InlineData(new[] { "-h", "--help" }, "option '--help' is given more than once")]
    public void BadCommandLinesAreRejectedWithOneClearLine(string[] args, string expected)
    {
        // Assert.Throws accepts this exact exception type only, so a stray format or overflow
        // exception fails the test.
        var e = Assert.Throws<CommandLineError>(() => CommandLineParser.Parse(args));
        Assert.Contains(expected, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}
