/*
 * Checks how a fixed reference canvas is fitted into a window and how points travel between the
 * two spaces. Fit takes the smaller of the two width and height ratios as scale and halves the
 * leftover space into an offset; ToScreen, ToCanvas and the static conversions build on that pair.
 * Degenerate input is covered too: an empty window is accepted, a reference side of zero is not.
 */
using System.Numerics;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

public class CanvasScalerTests
{
    [Theory]
    [InlineData(1280, 720, 1.0, 0, 0)]       // the reference size itself
    [InlineData(1920, 1080, 1.5, 0, 0)]      // 16:9, larger
    [InlineData(640, 360, 0.5, 0, 0)]        // 16:9, smaller
    [InlineData(1024, 768, 0.8, 0, 96)]      // 4:3: bars above and below
    [InlineData(2560, 1080, 1.5, 320, 0)]    // 21:9 ultrawide: bars left and right
    [InlineData(720, 1280, 0.5625, 0, 437.5)] // portrait
    public void FitsReferenceIntoWindowKeepingAspectAndCentred(float w, float h, float scale, float offsetX, float offsetY)
    {
        var fit = CanvasScaler.Fit(new Vector2(1280, 720), new Vector2(w, h));

        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(offsetX, fit.Offset.X, 3);
        Assert.Equal(offsetY, fit.Offset.Y, 3);
        // The far corner must land one offset short of the window edge, which proves both bars are
        // equal: 1024x768 gives 768 - 96 = 672.
        var bottomRight = fit.ToScreen(new Vector2(1280, 720));
        Assert.Equal(w - offsetX, bottomRight.X, 3);
        Assert.Equal(h - offsetY, bottomRight.Y, 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(3440, 1440)]
    public void ScreenAndCanvasPointsConvertBothWays(float w, float h)
    {
        var reference = new Vector2(1280, 720);
        var screen = new Vector2(w, h);
        var canvasPoint = new Vector2(200, 650);

        var onScreen = CanvasScaler.CanvasToScreen(reference, screen, canvasPoint);
        var back = CanvasScaler.ScreenToCanvas(reference, screen, onScreen);

        Assert.Equal(canvasPoint.X, back.X, 3);
        Assert.Equal(canvasPoint.Y, back.Y, 3);
        // Equal bars keep the centres aligned, so half the window maps to (640, 360) at any
        // aspect.
        Assert.Equal(new Vector2(640, 360), CanvasScaler.ScreenToCanvas(reference, screen, screen / 2));
    }

    [Fact]
    public void WindowOfNoSizeReachesNoCanvasPoint()
    {
        var fit = CanvasScaler.Fit(new Vector2(1280, 720), Vector2.Zero);

        Assert.Equal(0f, fit.Scale);
        // Scale 0 makes the conversion 0 / 0, and comparisons with NaN are false, so Contains
        // rejects the point without a special case.
        Assert.True(float.IsNaN(fit.ToCanvas(Vector2.Zero).X));
        Assert.False(new RectF(0, 0, 1280, 720).Contains(fit.ToCanvas(Vector2.Zero)));
    }

    [Fact]
    public void ReferenceResolutionMustBePositive()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CanvasScaler.Fit(new Vector2(0, 720), new Vector2(800, 600)));
    }
}
