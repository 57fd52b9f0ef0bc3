/*
 * Checks how the display settings are read from a store, including absent and out-of-range values.
 */
using Longshot.Desktop.Rendering;
using Longshot.Engine.Settings;

namespace Longshot.Desktop.Tests.Rendering;

public class DisplaySettingsTests
{
    /// <summary>
    /// Null stands for a value never stored and gives the default. Others are held between 50 and
    /// 100: 10 becomes 50 and 250 becomes 100.
    /// </summary>
    [Theory]
    [InlineData(null, DisplaySettings.DefaultRenderScale)]
    [InlineData(100, 100)]
    [InlineData(60, 60)]
    [InlineData(10, 50)]
    [InlineData(0, 50)]
    [InlineData(250, 100)]
    public void RenderScaleIsTheStoredPercentWithinItsRange(int? stored, int expected)
    {
        using var store = new MemorySettingsStore();
        if (stored is int value) store.SetInt("RenderScale", value);
        Assert.Equal(expected, DisplaySettings.RenderScale(store));
    }

    [Fact]
    public void MsaaIsOffUntilStoredAsOne()
    {
        using var store = new MemorySettingsStore();
        Assert.False(DisplaySettings.Msaa(store));
        store.SetInt("Msaa", 1);
        Assert.True(DisplaySettings.Msaa(store));
        // Storing 0 shows that the value counts, not the mere presence of the setting.
        store.SetInt("Msaa", 0);
        Assert.False(DisplaySettings.Msaa(store));
    }
}
