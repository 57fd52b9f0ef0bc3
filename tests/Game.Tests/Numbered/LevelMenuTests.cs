/*
 * Tests which level buttons are open, and whether the mode screen's clicks make sounds, on small
 * hand-built panels instead of the full scene. Panel sets the stored unlock count and the build
 * kind first, assembles buttons with their lock marks under an inactive root, and then activates
 * it so that LevelSelection starts with everything in place. The sound test builds its own host
 * and counts the objects spawned from a click template.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Ui;
using Longshot.Game.Frontend;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Numbered;

/// <summary>The level panel's lock rule and the mode screen's click sounds, on panels built as the scene builds them.</summary>
public class LevelMenuTests
{
    private sealed class Panel : IDisposable
    {
        public Panel(int buttons, int unlock, bool development = false)
        {
            Host = new EngineHost(new KeptStore(), throwOnLoggedException: true);
            Host.MakeCurrent();
            Host.World.App.IsDevelopmentBuild = development;
            // Has to be set before the root is activated, since the selection takes the count when
            // it starts and does not follow later changes.
            Preferences.Instance.UnlockLevel = unlock;
            Root = new SceneObject("dailLevelSelection");
            Root.SetActive(false);
            var levels = new Button[buttons];
            for (int i = 0; i < buttons; i++)
            {
                var obj = new SceneObject("btnLevel" + (i + 1));
                obj.Transform.SetParent(Root.Transform);
                levels[i] = obj.AddComponent<Button>();
                new SceneObject(LevelSelection.LockName).Transform.SetParent(obj.Transform);
            }
            Selection = Root.AddComponent<LevelSelection>(s => s.Levels = levels);
            Root.SetActive(true);
            Host.Step();
        }

        public EngineHost Host { get; }
        public SceneObject Root { get; }
        public LevelSelection Selection { get; }

        /// <summary>
        /// A button counts as open only if it is interactable and its lock is hidden, so a mismatch
        /// between the two shows up as a missing index.
        /// </summary>
        public IEnumerable<int> Open() => Selection.Levels.Select((b, i) => (b, i))
            .Where(x => x.b.Interactable && !x.b.Transform.Find(LevelSelection.LockName)!.GameObject.ActiveSelf).Select(x => x.i);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The unlock count is the highest open index, so 3 opens four buttons, and 12 would open
    /// thirteen but stops at the twelve present. A development build opens them all, whatever the
    /// count.
    /// </summary>
    [Theory]
    [InlineData(8, 0, false, 1)]
    [InlineData(8, 3, false, 4)]
    [InlineData(8, 0, true, 8)]
    [InlineData(12, 12, false, 12)]
    public void ButtonsUpToTheUnlockCountAreOpenAndTheRestLocked(int buttons, int unlock, bool development, int open)
    {
        using var panel = new Panel(buttons, unlock, development);
        Assert.Equal(Enumerable.Range(0, open), panel.Open());
    }

    [Fact]
    public void UnlockedLevelsOpensElevenButtonsAndALevelOpenedWhileHiddenWaitsForTheNextStart()
    {
        using var panel = new Panel(12, 0);
        panel.Root.SetActive(false);
        Preferences.Instance.UnlockLevel = 2;
        panel.Root.SetActive(true);
        panel.Host.Step();
        // Hiding and showing the panel does not start it again, so the new count of 2 has no
        // effect yet and only the first button is open.
        Assert.Equal([0], panel.Open());
        panel.Selection.Unlocked_Levels();
        Assert.Equal(Enumerable.Range(0, 11), panel.Open());
        // Index 10 is the highest one opened, which matches the eleven open buttons; the twelfth
        // stays locked.
        Assert.Equal(10, Preferences.Instance.UnlockLevel);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 4)]
    public void TheModeScreensClicksAreSilentWhileSoundIsOff(int sound, int made)
    {
        using var host = new EngineHost(new KeptStore(), throwOnLoggedException: true);
        host.MakeCurrent();
        GlobalValue.SoundHandler = sound;
        var click = new ObjectTemplate("Click", () => new SceneObject("Click"));
        // All four sounds share one template, so a single count by name covers them: four calls
        // give four objects with sound on and none with it off.
        var handler = new SceneObject("Modes").AddComponent<ModeHandler>(h => { h.SoundClick = h.ButtonClick = h.SelectClick = h.swapClick = click; });
        host.Step();
        handler.ButtonClickSound();
        handler.ButtonClickSimpleSound();
        handler.SelectClickSound();
        handler.SwapClickSound();
        Assert.Equal(made, Objects.FindAll<Engine.Core.Transform>().Count(t => t.GameObject.Name == "Click"));
        // Choosing a mode must work in both cases, so muting silences the click without blocking
        // the selection.
        handler.ModeButtonClick(2);
        Assert.Equal(2, GlobalValue.CurrentModeIndex);
    }
}
