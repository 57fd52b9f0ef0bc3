/*
 * Ties two stored settings, difficulty and field of view, to their effect. The mission tests put a
 * value in a KeptStore and read the kit's config or the player's Aiming; the menu test clicks the
 * settings buttons and compares label and store after each click.
 */
using Longshot.Game.Frontend;
using Longshot.Game.Tests.Mission;
using Longshot.Game.Tests.Support;
using Longshot.Kit;

namespace Longshot.Game.Tests.Frontend;

/// <summary>The stored difficulty and field of view, the settings buttons that change them, and what a mission gets from them.</summary>
public class DifficultyTests
{
    /// <summary>
    /// Null means nothing is stored. That case and the unknown value 7 both give the multipliers of
    /// 1, the normal level.
    /// </summary>
    [Theory]
    [InlineData(null, 1f, 1f, 1f)]
    [InlineData(0, 1.6f, 0.6f, 0.7f)]
    [InlineData(1, 1f, 1f, 1f)]
    [InlineData(2, 0.65f, 1.3f, 1.3f)]
    [InlineData(7, 1f, 1f, 1f)]
    public void AMissionsEnemiesGetTheStoredDifficultysMultipliers(int? stored, float reaction, float accuracy, float hearing)
    {
        var store = new KeptStore();
        // Stored before the scene is built, because the kit's config is read right after that,
        // without starting the mission.
        if (stored is int v) store.SetInt(DifficultySetting.Key, v);
        using var scene = new MissionScene(store);
        var config = FirstPersonKit.Current.Config;
        Assert.Equal((reaction, accuracy, hearing), (config.ReactionScale, config.AccuracyScale, config.HearingScale));
    }

    [Fact]
    public void TheStoredFieldOfViewIsTheUnscopedViewOfAMission()
    {
        var store = new KeptStore();
        store.SetInt(FieldOfViewSetting.Key, 80);
        using var scene = new MissionScene(store);
        scene.Start();
        var aiming = FirstPersonKit.Current.Player!.Head!.GameObject.GetComponent<Longshot.Kit.Weapons.Aiming>()!;
        Assert.Equal(80f, aiming.BaseFieldOfView);
    }

    [Fact]
    public void TheSettingsButtonGoesRoundEasyNormalHardAndStoresEachAtOnce()
    {
        using var game = new MenuFixture();
        game.Click("btnSettings");
        game.CloseAds();
        var label = game.Window<SettingsManager>()!.difficultyText!;
        Assert.Equal("NORMAL", label.Text);
        // The list starts with HARD because the label shows NORMAL at first; the third click
        // closes the circle.
        foreach (var (text, value) in new[] { ("HARD", 2), ("EASY", 0), ("NORMAL", 1) })
        {
            game.Click("btnDifficulty");
            // Label and store are compared together after each click, with the window still open,
            // so storing cannot wait until it closes.
            Assert.Equal((text, value), (label.Text, game.Store.GetInt(DifficultySetting.Key)));
        }
        game.Click("btnFieldOfViewUp");
        Assert.Equal(("70", 70), (game.Window<SettingsManager>()!.fieldOfViewText!.Text, game.Store.GetInt(FieldOfViewSetting.Key)));
    }
}
