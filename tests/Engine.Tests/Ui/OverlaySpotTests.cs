using System.Numerics;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

/// <summary>Where a 100 by 50 overlay goes in a 400 by 300 window, 10 px from the edges, wanted at the bottom left.</summary>
public class OverlaySpotTests
{
    private static readonly Vector2 Screen = new(400, 300), Size = new(100, 50), Preferred = new(10, 240);

    public static readonly TheoryData<string, RectF[], float, float> Cases = new()
    {
        // name, what the UI shows, where the overlay lands (x, y)
        { "nothing shown: the preferred spot", [], 10, 240 },
        { "a control there: the next free spot up the left edge", [new(0, 200, 150, 100)], 10, 140 },
        { "the left edge full: the right edge, from the bottom", [new(0, 0, 150, 300)], 290, 240 },
        { "both sides and the bottom full: along the top, between the sides", [new(0, 0, 120, 300), new(280, 0, 120, 300), new(120, 100, 160, 200)], 130, 10 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TakesTheFirstFreeSpot(string name, RectF[] shown, float x, float y)
    {
        var spot = new OverlaySpot().PlaceAmong(shown.ToList(), Screen, Size, 10, Preferred);
        Assert.True((x, y) == (spot.X, spot.Y), $"{name}: at ({spot.X}, {spot.Y})");
    }

    [Fact]
    public void KeepsItsSpotWhileFreeReturnsToThePreferredOneAndCoversTheLeastWhenNothingIsFree()
    {
        var spot = new OverlaySpot();
        Assert.Equal(new Vector2(290, 240), spot.PlaceAmong([new(0, 0, 150, 300)], Screen, Size, 10, Preferred).Position);
        // The left edge clears except the preferred spot's corner: the overlay stays where it is, not jumping up the left.
        Assert.Equal(new Vector2(290, 240), spot.PlaceAmong([new(0, 230, 30, 70)], Screen, Size, 10, Preferred).Position);
        Assert.Equal(new Vector2(10, 240), spot.PlaceAmong([], Screen, Size, 10, Preferred).Position);

        // A full-window control leaves no free spot: the one covering the least, here the preferred (all cover as much).
        Assert.Equal(new Vector2(10, 240), spot.PlaceAmong([new(0, 0, 400, 300)], Screen, Size, 10, Preferred).Position);
        var small = spot.PlaceAmong([new(0, 0, 400, 290)], Screen, Size, 10, Preferred);
        Assert.True(small.Y >= 240, $"the overlay covers more than it must, at ({small.X}, {small.Y})");
    }
}
