/*
 * Walks from the menu hub into a mission and checks the pause window: opening and leaving it with
 * Esc, resuming without a stray shot, and its layout. Each test calls StartMission and then
 * OpenPause, in that order, on a MenuFixture of its own.
 */
using Longshot.Engine.Input;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Ads.Display;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Frontend;
using Longshot.Kit;

namespace Longshot.Game.Tests.Mission;

/// <summary>Esc in the shipped mission scene, as a player presses it.</summary>
public class PauseEscapeTests : IDisposable
{
    private readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Ads are closed before START is clicked, so none covers the button; the second after it lets
    /// the mission get going.
    /// </summary>
    private void StartMission()
    {
        game.PlayFromHub();
        game.CloseAds();
        game.Click("btnStart");
        game.Host.StepSeconds(1f);
    }

    /// <summary>
    /// Expects a running mission. The wait of 2 s lets the window take input before a test presses
    /// anything.
    /// </summary>
    private void OpenPause()
    {
        game.Press(Key.Escape);
        Assert.NotNull(game.Window<PauseManager>());
        game.CloseAds();
        game.Host.StepSeconds(2f);
    }

    [Fact]
    public void EscapeOpensThePauseAndEscapeAgainResumesWithoutOpeningItAgain()
    {
        StartMission();
        OpenPause();

        game.Press(Key.Escape);
        game.Host.StepSeconds(1f);
        Assert.Null(game.Window<PauseManager>());
        // Leaving the pause must not bring up an ad card either.
        Assert.Null(AdScreen.Of(game.Host.World).Card);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("resume button")]
    public void ResumingCapturesTheCursorAndNoClickFiresARound(string how)
    {
        StartMission();
        OpenPause();
        int shots = 0;
        // Counting starts while paused, so only rounds fired by the resuming input are seen.
        FirstPersonKit.Current.ShotFired += (_, _) => shots++;

        if (how == "escape") game.Press(Key.Escape);
        else
        {
            // A player's click lasts a few frames: the button resumes on release, and nothing of it is a shot.
            var button = game.Button("btnResume").Rect.ComputeScreenRect().Center;
            UiTestInput.Press(game.Host, button);
            game.Host.Step(3);
            UiTestInput.Release(game.Host, button);
        }
        game.Host.StepSeconds(0.5f);
        Assert.Null(game.Window<PauseManager>());
        Assert.True(game.Host.Input.CursorCaptured, "the view has the mouse again");
        Assert.Equal(0, shots);
    }

    [Fact]
    public void TheFocusFrameOfTheMusicAndSoundSwitchesLeavesTheirOnOffLabelsClear()
    {
        StartMission();
        OpenPause();
        const float frame = 12f; // the focus frame drawn around the focused button
        // Each label must begin at least 12 below its switch, the width of the focus frame.
        foreach (var (button, label) in new[] { ("btnMusic", "txtMusic"), ("btnSound", "txtSound") })
        {
            var b = game.Button(button).Rect.ComputeScreenRect();
            var l = game.Label(label).Rect.ComputeScreenRect();
            Assert.True(l.Y >= b.Y + b.Height + frame, $"{label} starts at {l.Y}, the frame of {button} ends at {b.Y + b.Height + frame}");
        }
    }
}
