/*
 * Checks a cache of text layouts looked up by text, boldness, size and width; Layout is empty
 * because only its identity matters. Each test announces a scene with Showing before it adds
 * anything. The same scene object keeps the entries, a different one empties the cache, and Limit
 * caps the count within one scene.
 */
using Longshot.Desktop.Ui;

namespace Longshot.Desktop.Tests.Ui;

public class LabelLayoutCacheTests
{
    private sealed class Layout;

    [Fact]
    public void ASceneThatIsLeftLeavesNothingBehind()
    {
        var cache = new LabelLayoutCache<Layout>();
        object mission = new(), hub = new();
        cache.Showing(mission);
        cache.Add("KILLS 0/3", bold: true, 28f, 300f, new Layout());
        cache.Add("Mission 1", bold: false, 20f, 300f, new Layout());

        cache.Showing(mission); // the same scene, the next frame
        Assert.True(cache.TryGet("KILLS 0/3", true, 28f, 300f, out _));

        cache.Showing(hub);
        Assert.Equal(0, cache.Count);
        Assert.False(cache.Holds("KILLS 0/3"));
    }

    [Fact]
    public void TwoLabelsWithTheSameTextFontAndWidthShareOneLayoutAndAnyDifferenceIsAnother()
    {
        var cache = new LabelLayoutCache<Layout>();
        cache.Showing(new object());
        var layout = new Layout();
        cache.Add("PLAY", bold: true, 30f, 200f, layout);
        Assert.True(cache.TryGet("PLAY", true, 30f, 200f, out var found));
        Assert.Same(layout, found);
        // Each tuple changes one part of the stored key: letter case, weight, size, then width.
        foreach (var (text, bold, size, width) in new[] { ("Play", true, 30f, 200f), ("PLAY", false, 30f, 200f), ("PLAY", true, 31f, 200f), ("PLAY", true, 30f, 150f) })
            Assert.False(cache.TryGet(text, bold, size, width, out _), $"{text} {bold} {size} {width}");
    }

    [Fact]
    public void TextsThatKeepChangingInOneSceneDoNotPileUp()
    {
        var cache = new LabelLayoutCache<Layout>();
        cache.Showing(new object());
        // No two seconds give the same text (75 gives TIME 01:15), so every Add brings a new key.
        for (int second = 0; second < LabelLayoutCache<Layout>.Limit * 3; second++)
            cache.Add($"TIME {second / 60:00}:{second % 60:00}", false, 24f, 200f, new Layout());
        Assert.InRange(cache.Count, 1, LabelLayoutCache<Layout>.Limit);
    }
}
