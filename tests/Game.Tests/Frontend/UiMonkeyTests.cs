/*
 * Plays the menus at random on one game and fails on a logged exception, a dead end or a button
 * never pressed. Each pass of the loop either sits in a mission, which ends after a while with a
 * return home, or checks for a way back and then clicks, presses a key or idles. All choices come
 * from one seeded generator, so adding or removing a draw changes everything that follows it.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Scenes;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Ads.Display;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Frontend;
using Longshot.Game.State.Boot;

namespace Longshot.Game.Tests.Frontend;

/// <summary>
/// A monkey over the menus: for 40,000 frames it clicks random reachable buttons and presses random navigation
/// keys, plays missions (winning some) and comes home, with a fixed seed. Any logged exception fails the run;
/// every menu state must offer a way back; every button of every window gets pressed; time runs at 1 at the end.
/// </summary>
public class UiMonkeyTests
{
    /// <summary>
    /// Counted by the host's clock, so frames spent booting, waiting and in missions use up the
    /// same budget.
    /// </summary>
    private const int Frames = 40_000;
    private static readonly Key[] Keys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Escape];

    /// <summary>
    /// Names that must each be pressed at least once. Others may be pressed too, but a new button
    /// is not demanded until it is listed here.
    /// </summary>
    private static readonly string[] EveryButton =
    [
        "btnBack", "btnSettings", "btnMore", "btnCampaign", "btnRateUs",
        "btnMapBack", "btnMapNext", "btnLevelBack", "btnLevelNext", "btnStart", "Mission Group Card",
        "btnMusic", "btnSound", "btnAutoFire", "btnEasyAim", "btnFullscreen", "btnLookDown", "btnLookUp",
        "btnPadLookDown", "btnPadLookUp", "btnInvertLook", "btnRenderScaleDown", "btnRenderScaleUp", "btnMsaa", "btnFrameTimes", "btnControls", "btnAboutUs", "btnCommunity", "btnForum",
        "btnPrivacy", "btnClose", "btnMoreGames", "btnPrivacyPolicy", "btnYes", "btnNo",
        "btnAdventure", "btnEvents", "btnOk", "btnOtherGame1", "btnOtherGame2",
        "btnWeaponStore", "btnCategory0", "btnCategory1", "btnCategory2", "btnWeapon0", "btnWeapon1", "btnBuy", "btnBuyWithGold",
        "btnCustomization", "btnPartCategory0", "btnPart0", "btnCloseCustomization", "btnFreeGold", "btnCharacter",
    ];

    [Fact]
    public void RandomPlayThroughEveryMenuWindowNeverBreaksOrStrandsThePlayer()
    {
        using var game = new MenuFixture();
        var host = game.Host;
        var random = new Random(20_251_223);
        var pressed = new HashSet<string>();
        var navigation = UiSystem.For(host.World).Navigation;
        UIManager.Instance.InitMenu();
        int framesInMission = 0, trips = 0, wins = 0;

        while (host.World.Clock.FrameCount < Frames)
        {
            if (SceneManager.ActiveSceneName == GamePlayScene.Name)
            {
                // The first 19 passes in a mission only step; the 20th decides on a win at even
                // odds and goes home.
                if (++framesInMission < 20) { host.Step(); continue; }
                if (random.Next(2) == 0) { game.Win(game.Maps.ActiveMission!); wins++; }
                framesInMission = 0;
                trips++;
                game.Home();
                // About half the returns go on to the main menu, whose buttons would otherwise get
                // few chances.
                if (random.Next(2) == 0) OpenMainMenu(game);
                continue;
            }

            CheckThereIsAWayBack(game);
            // Rolls 0 to 69 click, 70 to 94 press a key and 95 to 99 only wait. With no button
            // reachable, a roll under 70 falls through to the key press.
            int roll = random.Next(100);
            var reachable = navigation.Reachable.OfType<Button>().ToList();
            if (roll < 70 && reachable.Count > 0)
            {
                var button = reachable[random.Next(reachable.Count)];
                pressed.Add(button.Name);
                UiTestInput.Click(host, button);
            }
            else if (roll < 95)
            {
                var key = Keys[random.Next(Keys.Length)];
                host.Input.SetKey(key, true);
                host.Step();
                host.Input.SetKey(key, false);
                host.Step();
            }
            // Waits one to four frames, so the next input meets windows at varying moments of
            // opening and closing.
            host.Step(1 + random.Next(4));
        }

        // Leaves the listed names that were never pressed, so a failure shows which ones.
        Assert.Empty(EveryButton.Except(pressed));
        Console.WriteLine($"monkey: {trips} trips into missions, {wins} wins, {pressed.Count} distinct buttons");
        // Guards against a run that passes without having really reached the missions.
        Assert.True(trips >= 3 && wins >= 1, $"{trips} trips, {wins} wins");
        game.Home();
        Assert.Equal(1f, GameTime.TimeScale);
    }

    private static void OpenMainMenu(MenuFixture game)
    {
        game.Window<AdventureManager>()?.Dispose();
        UIManager.Instance.InitMenu();
        game.Host.Step(2);
    }

    /// <summary>On every menu screen, unless loading or an ad covers it, something can be pressed and Esc leads somewhere.</summary>
    private static void CheckThereIsAWayBack(MenuFixture game)
    {
        // Nothing is demanded outside the menu scene or under an ad, and the next line also
        // excuses the loading window.
        if (SceneManager.ActiveSceneName != MenuScene.Name || AdScreen.Of(game.Host.World).Card != null) return;
        if (Objects.FindFirst<SplashController>() != null) return;
        var items = new List<UiDrawItem>();
        UiDrawOrder.Collect(game.Host.World, items);
        // An enabled cancel button must be among the drawn items.
        Assert.Contains(items, i => i.Element is Button { IsCancel: true, Interactable: true });
        Assert.NotEmpty(UiSystem.For(game.Host.World).Navigation.Reachable);
    }
}
