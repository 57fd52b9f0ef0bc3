/*
 * Checks which addresses SystemLinkOpener agrees to open and how it starts the system's opener.
 * The starting step is passed in as a delegate, so the tests record or fail it without launching
 * anything.
 */
using System.Diagnostics;
using Longshot.Desktop.Platform;
using Longshot.Engine.Services;

namespace Longshot.Desktop.Tests.Platform;

public class SystemLinkOpenerTests
{
    /// <summary>
    /// Null means refused. Web addresses pass unchanged, and a market address with an app id
    /// becomes the store's web page; a market search has no such form here.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy?x=1", "https://example.com/privacy?x=1")]
    [InlineData("http://example.com/", "http://example.com/")]
    [InlineData("market://details?id=com.longshot.sniper", "https://play.google.com/store/apps/details?id=com.longshot.sniper")]
    [InlineData("market://search?q=x", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("; rm -rf ~", null)]
    [InlineData("", null)]
    public void OpensOnlyTheGamesSchemes(string url, string? expected) =>
        Assert.Equal(expected, SystemLinkOpener.ToOpenableAddress(url));

    [Fact]
    public void AddressIsOneArgumentAndNoShellIsUsed()
    {
        var started = new List<ProcessStartInfo>();
        var log = new LogBook();
        var opener = new SystemLinkOpener(log, info => { started.Add(info); return true; });
        // The spaces become %20 while the shell characters stay as they are, harmless as part of
        // one argument.
        opener.Open("https://example.com/a b;$(touch x)");
        opener.Open("file:///etc/passwd");
        // A single start proves that the file address never reached the delegate.
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal("", info.Arguments);
        Assert.Equal("https://example.com/a%20b;$(touch%20x)", info.ArgumentList[^1]);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("file:///etc/passwd"));
    }

    [Fact]
    public void MissingOpenerIsLoggedNotThrown()
    {
        var log = new LogBook();
        // Process.Start throws this exception when the program does not exist.
        var opener = new SystemLinkOpener(log, _ => throw new System.ComponentModel.Win32Exception("no such program"));
        opener.Open("https://example.com/");
        Assert.Contains(log.Entries, e => e.Text.Contains("no such program"));
    }
}
