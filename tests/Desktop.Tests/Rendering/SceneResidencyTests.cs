/*
 * Exercises SceneResidency with strings as copies and a list that collects what it releases.
 * Frames plays the renderer: it announces the scene for a frame, then looks up each drawn key and
 * sets it only when the lookup misses. The cases cover a scene change that settles, one long
 * scene, and a change that interrupts the wait.
 */
using Longshot.Desktop.Rendering;

namespace Longshot.Desktop.Tests.Rendering;

/// <summary>The GPU caches' bookkeeping, without a GPU: copies stand in as strings, releases are recorded.</summary>
public sealed class SceneResidencyTests
{
    private sealed class Key(string name)
    {
        public override string ToString() => name;
    }

    private readonly List<string> released = new();
    private readonly SceneResidency<Key, string> cache;
    private readonly Key ground = new("ground"), rifle = new("rifle"), menu = new("menu"), culled = new("culled");

    public SceneResidencyTests() => cache = new SceneResidency<Key, string>(released.Add);

    private void Frames(object scene, int count, params Key[] drawn)
    {
        for (int i = 0; i < count; i++)
        {
            cache.NextFrame(scene);
            foreach (var key in drawn)
                if (!cache.TryGet(key, out _)) cache.Set(key, key.ToString());
        }
    }

    [Fact]
    public void AfterASceneChangeWhatTheNewSceneDoesNotDrawIsReleasedOnceItHasSettled()
    {
        object menuScene = new(), mission = new();
        Frames(menuScene, 10, menu, rifle);
        // The menu goes undrawn for exactly SettleFrames frames and is still held; the one extra
        // frame below is the first that releases it.
        Frames(mission, SceneResidency<Key, string>.SettleFrames, rifle, ground);
        Assert.Empty(released);
        Assert.Equal(3, cache.Count);

        Frames(mission, 1, rifle, ground);
        Assert.Equal(["menu"], released);
        Assert.False(cache.TryGet(menu, out _));
        Assert.True(cache.TryGet(rifle, out string? kept));
        Assert.Equal("rifle", kept);

        // Drawn again later, it is simply held again; the scene it came back in keeps it.
        Frames(mission, 1, menu);
        Assert.True(cache.TryGet(menu, out _));
        // Twice the settling time without drawing the menu releases nothing, because the scene
        // object has not changed since the menu was set again.
        Frames(mission, 2 * SceneResidency<Key, string>.SettleFrames, ground);
        Assert.Equal(["menu"], released);
    }

    [Fact]
    public void WithinOneSceneNothingIsReleasedHoweverLongACopyGoesUndrawn()
    {
        object mission = new();
        Frames(mission, 1, culled, ground);
        Frames(mission, 10 * SceneResidency<Key, string>.SettleFrames, ground);
        Assert.Empty(released);
        Assert.True(cache.TryGet(culled, out _));
    }

    [Fact]
    public void ANewSceneWithinTheSettlingTimeStartsTheWaitAgainAndClearReleasesEverything()
    {
        object a = new(), b = new(), c = new();
        Frames(a, 5, menu);
        Frames(b, SceneResidency<Key, string>.SettleFrames / 2, ground);
        // Ground and menu both outlive a full SettleFrames of c: the frames already spent in b do
        // not count towards it.
        Frames(c, SceneResidency<Key, string>.SettleFrames, rifle);
        Assert.Empty(released);
        Frames(c, 1, rifle);
        // Sorted, so the test does not depend on the order of release within one frame.
        Assert.Equal(["ground", "menu"], released.Order());

        cache.Clear();
        Assert.Equal(["ground", "menu", "rifle"], released.Order());
        Assert.Equal(0, cache.Count);
    }
}
