/*
 * Checks how a display name leads to a local X server socket: ":12.0" gives X12 without the screen
 * number, and names with a host or without a valid number give null.
 */
using Longshot.Desktop.Platform;

namespace Longshot.Desktop.Tests.Platform;

public sealed class X11DisplayTests
{
    [Theory]
    [InlineData(":0", "/tmp/.X11-unix/X0")]
    [InlineData(":12.0", "/tmp/.X11-unix/X12")]
    [InlineData("unix:3", "/tmp/.X11-unix/X3")]
    [InlineData("localhost:10.0", null)]
    [InlineData("example.org:1", null)]
    [InlineData(":", null)]
    [InlineData(":x1", null)]
    [InlineData("wayland-0", null)]
    public void OnlyADisplayOnThisMachineHasASocketToWaitOnWhileItsServerResets(string display, string? socket) =>
        Assert.Equal(socket, X11Display.LocalSocket(display));
}
