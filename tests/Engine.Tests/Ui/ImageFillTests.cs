/*
 * Checks the geometry an Image derives from its fill settings. FilledRect cuts the given rect down
 * for horizontal and vertical fills but hands it back whole for None and Radial360, where the
 * radial start and sweep angles carry the fill instead. The images hang on canvases in the host's
 * world, so the host is created per test and disposed after it.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

public class ImageFillTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(FillMethod.None, FillOrigin.Left, 0, 0, 200, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0, 0, 50, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 150, 0, 50, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0, 75, 200, 25)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0, 0, 200, 25)]
    [InlineData(FillMethod.Vertical, FillOrigin.Left, 0, 75, 200, 25)] // a horizontal origin reads as bottom
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0, 0, 200, 100)]
    public void FilledRectCoversTheFillAmountFromTheOrigin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        var image = UiScene.Add<Image>(UiScene.Canvas(), "bar", 0, 0, 200, 100);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        // A quarter of 200 is 50, so a right origin starts at 200 - 50 = 150; a bottom origin
        // starts at 100 - 25 = 75.
        Assert.Equal(new RectF(x, y, w, h), image.FilledRect(new RectF(0, 0, 200, 100)));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void FillAmountIsClamped(float set, float expected)
    {
        var image = UiScene.Add<Image>(UiScene.Canvas(), "bar", 0, 0, 200, 100);
        image.FillAmount = set;
        // NaN has to become 0 explicitly, since ordinary comparisons would let it through a clamp.
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void RadialFillSweepsFromTheOriginEdge()
    {
        var image = UiScene.Add<Image>(UiScene.Canvas(), "dial", 0, 0, 100, 100);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.FillAmount = 0.5f;

        // The top edge is 270 degrees, and half of 360 gives the sweep of 180; turning the other
        // way flips the sweep's sign.
        Assert.Equal(270f, image.RadialStartDegrees);
        Assert.Equal(180f, image.RadialSweepDegrees);
        image.FillClockwise = false;
        Assert.Equal(-180f, image.RadialSweepDegrees);
    }
}
