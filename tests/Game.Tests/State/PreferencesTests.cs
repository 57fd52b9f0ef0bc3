/*
 * Exercises the four values that Preferences keeps in the current host's settings store. Each test
 * makes its own host before touching Preferences.Instance, because the restart test needs two
 * hosts in turn over one store. Setting any one value stores all four, and Reset reaches beyond
 * them to every key in the store.
 */
using Longshot.Engine.Hosting;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.State;

public class PreferencesTests
{
    [Fact]
    public void CreationOnAnEmptyStoreReadsZeroNotOne()
    {
        using var host = new EngineHost(throwOnLoggedException: true);
        var prefs = Preferences.Instance;
        Assert.Equal((0, 0, 0, 0), (prefs.Sound, prefs.Level, prefs.UnlockLevel, prefs.Score));
        Assert.Same(prefs, Preferences.Instance);
    }

    [Fact]
    public void SettingOneValueRewritesAllFourAndSurvivesARestart()
    {
        var store = new KeptStore();
        using (var first = new EngineHost(store, throwOnLoggedException: true))
        {
            Preferences.Instance.UnlockLevel = 3;
            // Only a full rewrite can bring this key back when Level is set. HasKey is needed
            // beside GetInt, because a missing key reads as 0 too.
            store.DeleteKey("_sound");
            Preferences.Instance.Level = 5;
            Assert.Equal(0, store.GetInt("_sound"));
            Assert.True(store.HasKey("_sound"));
            Assert.True(store.HasKey("_score"));
        }
        // The first host is disposed by now, but KeptStore ignores its own disposal, so Level 5
        // and UnlockLevel 3 must come from the kept values.
        using var second = new EngineHost(store, throwOnLoggedException: true);
        var prefs = Preferences.Instance;
        Assert.Equal((0, 5, 3, 0), (prefs.Sound, prefs.Level, prefs.UnlockLevel, prefs.Score));
    }

    [Fact]
    public void ResetClearsTheWholeStore()
    {
        using var host = new EngineHost(throwOnLoggedException: true);
        GlobalValue.TotalCash = 400;
        GlobalValue.TotalGold = 12;
        GlobalValue.SaveMapData = "{\"Maps\":[  ]}";
        GlobalValue.SaveWeaponsData = "{\"Weapons\":[  ]}";
        // Not one of the Preferences values: its loss shows that Reset does not stop at its own
        // keys.
        host.Settings.SetInt("PolicyAgreed", 1);
        Preferences.Instance.Level = 4;

        Preferences.Instance.Reset();

        Assert.Equal(0, GlobalValue.TotalCash);
        Assert.Equal(0, GlobalValue.TotalGold);
        Assert.Equal("", GlobalValue.SaveMapData);
        Assert.Equal("", GlobalValue.SaveWeaponsData);
        Assert.False(host.Settings.HasKey("PolicyAgreed"));
        Assert.False(host.Settings.HasKey("_Level"));
        Assert.Equal(0, Preferences.Instance.Level);
    }
}
