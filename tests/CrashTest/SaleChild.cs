/*
 * Plays the child's side of a purchase or numbered-win kill, while ChildKill drives it from the
 * parent process over standard input and output. Run starts the game and picks a set-up method by
 * kind; each one brings up its screen and returns the price, the balance before and an action that
 * is not yet run. The set-up must be over before "ready" is printed, because the parent then notes
 * the state of the store's log and takes the next change as the burst's first write.
 */
using System.Globalization;
using Longshot.Desktop;
using Longshot.Desktop.Cli;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;
using Longshot.Game.Arsenal;
using Longshot.Game.Content;
using Longshot.Game.Content.Guns;
using Longshot.Game.Content.Numbered;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.State;

namespace Longshot.CrashTest;

/// <summary>
/// The game as the crash run kills it around a purchase or a numbered level's win: the real start-up on a data
/// folder, the screen that sells (or the level) set up with a balance that pays, then "ready" with the price (or
/// the level's pay) and the balance before it; on a line from standard input it makes the purchase or wins the
/// level through the screen's own handler, steps a few frames, says "done" and runs on until it is killed.
/// </summary>
public static class SaleChild
{
    /// <summary>
    /// Program compares its first argument with this and passes the next two, kind and data folder,
    /// to Run.
    /// </summary>
    public const string Option = "--sale-child";

    /// <summary>Each kind of store transaction the crash run kills around.</summary>
    public static readonly string[] Kinds = ["cash-weapon", "gold-weapon", "part", "character", "gun", "numbered-win"];

    private const int Plenty = 1_000_000;

    /// <summary>
    /// Returns only when standard input closes before the go line, with 1; after the burst it loops
    /// until the parent kills the process.
    /// </summary>
    public static int Run(string kind, string dataFolder)
    {
        using var session = GameStartup.Start(new LaunchOptions { Headless = true, Frames = 1, DataDir = dataFolder });
        var host = session.Host;
        host.MakeCurrent();
        (int price, int before, var make) = kind switch
        {
            "cash-weapon" or "gold-weapon" => Weapon(host, kind == "cash-weapon"),
            "part" => Part(host),
            "character" => Character(host),
            "gun" => Gun(host),
            "numbered-win" => NumberedWin(host),
            _ => throw new ArgumentException($"no sale of kind '{kind}'"),
        };
        // SaleKills splits these words at the space and parses them with the invariant culture, so
        // order and format must match. With a price of 500 and 1000000 before, it accepts a stored
        // balance of 1000000 or 999500.
        Console.WriteLine($"ready {price.ToString(CultureInfo.InvariantCulture)} {before.ToString(CultureInfo.InvariantCulture)}");
        if (Console.ReadLine() == null) return 1;
        make();
        host.Step(5);
        // Once the parent has read this, a store without the item counts as a failure, so it must
        // come after the action and its frames.
        Console.WriteLine(ChildKill.Done);
        while (true) host.Step();
    }

    private static void ToMenu(EngineHost host)
    {
        host.Boot(GameScenes.BootScene);
        // Both conditions are needed: the scene can be active before its top panel exists. The
        // wait gives up after 3,600 frames, so a stuck start ends in an exception.
        for (int frame = 0; SceneManager.ActiveSceneName != MenuScene.Name || Objects.FindFirst<TopPanelController>() == null; frame++)
        {
            if (frame > 60 * 60) throw new TimeoutException("the menu never came up");
            host.Step();
        }
        host.Step(2);
        Objects.FindFirst<CoinManager>()!.Coin = Plenty;
        Objects.FindFirst<DiamondManager>()!.Diamond = Plenty;
    }

    /// <summary>
    /// SaleKills looks for the item at the same place in the saved data, Weapons[1].WeaponsList[1],
    /// so the indices here and there must change together. The balance is read now, the purchase
    /// runs later.
    /// </summary>
    private static (int, int, Action) Weapon(EngineHost host, bool cash)
    {
        ToMenu(host);
        UIManager.Instance.InitWeaponStore();
        host.Step(2);
        var store = WeaponStore.Instance!;
        store.WeaponCategoryClick(1, 0);
        host.Step();
        var weapon = store.weaponsAsset!.weaponsData[1].weaponsList[1];
        return cash
            ? (weapon.CashPrice, GlobalValue.TotalCash, () => store.BuyWithCashClick(1, 1))
            : (weapon.Price, GlobalValue.TotalGold, () => store.BuyWithGoldClick(1, 1));
    }

    /// <summary>
    /// Category 0, weapon 0 and muzzle 1 correspond to the key Buy00Muzzle01 that SaleKills reads.
    /// </summary>
    private static (int, int, Action) Part(EngineHost host)
    {
        ToMenu(host);
        UIManager.Instance.InitWeaponStore();
        host.Step(2);
        var store = WeaponStore.Instance!;
        store.WeaponCategoryClick(0, 0);
        host.Step();
        store.OpenCustomizationPanel(true);
        host.Step();
        var parts = store.StandModel!.GetComponent<mu_WeaponCustomization>()!;
        var item = parts.weaponCustomization[GunOptions.MuzzleCategory].weaponCustomizationDetail[1];
        return (item.price, GlobalValue.TotalCash, () => parts.BuyClick(GunOptions.MuzzleCategory, 1));
    }

    private static (int, int, Action) Character(EngineHost host)
    {
        ToMenu(host);
        UIManager.Instance.InitCharacters();
        host.Step(2);
        var screen = Objects.FindFirst<CharacterSelection>()!;
        screen.RightClick();
        host.Step();
        return (screen.charactersData!.weapons[1].price, GlobalValue.TotalCash, screen.OnBuyClick);
    }

    /// <summary>
    /// Skips the menu: this screen pays from the numbered levels' own cash, which is put in the
    /// settings before the scene boots.
    /// </summary>
    private static (int, int, Action) Gun(EngineHost host)
    {
        host.Settings.SetInt(SettingsKeys.LevelCash, Plenty);
        host.Boot(GunSelectionScene.Name);
        host.Step(3);
        var screen = Gun_Selection.ins!;
        screen.Button_Click("right");
        host.Step();
        int price = screen.guns[1].GetComponent<Guns_Specification>()!.price;
        return (price, NumberedCash.Total, screen.UnLock_Gun);
    }

    private static (int, int, Action) NumberedWin(EngineHost host)
    {
        host.Settings.SetInt(SettingsKeys.PreferencesLevel, 1);
        host.Settings.SetInt(SettingsKeys.GameRated, 1);
        host.Boot(NumberedLevelScene.Name);
        host.Step(3);
        var manager = GameManager.Instance;
        manager.StartGame();
        host.Step(2);
        // Without an active mission the pay is 0; SaleKills then expects an unchanged balance and
        // judges by the level unlock alone.
        int reward = manager.ActiveMission?.rewardCash ?? 0;
        return (reward, NumberedCash.Total, () =>
        {
            manager.LevelComplete();
            // Steps until the reward screen appears, so that "done" is not said while the win is
            // still playing out; the limit of 3,600 frames ends the wait without an error.
            for (int frame = 0; Objects.FindFirst<NumberedLevelReward>() == null && frame < 60 * 60; frame++) host.Step();
        }
        );
    }
}
