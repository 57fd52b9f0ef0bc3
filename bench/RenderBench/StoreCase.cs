using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Game.Arsenal;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Frontend;
using Longshot.Game.State.Boot;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// The weapon store as a player sees it: the menu with the store open on the sniper rifles, the best one turning
/// on its stand under the preview camera over the backdrop, with the top panel; and the same with the
/// customization window open on the rifle's sights; beside them the hub the store is opened from.
/// </summary>
public static class StoreCase
{
    public static (string Label, IFrameSource Source)[] Runs(int scale) =>
    [
        ($"stand at {scale} %", Store(scale, open: true, customizing: false)),
        ($"hub at {scale} %", Store(scale, open: false, customizing: false)),
        ($"customization at {scale} %", Store(scale, open: true, customizing: true)),
    ];

    /// <summary>
    /// What a player waits for when opening the store and then the customization from the hub: each opening is
    /// timed from the click's work to the end of the slowest of the frames that follow it (the models and
    /// textures shown for the first time are made and uploaded in them).
    /// </summary>
    public static void FirstFrames(int scale)
    {
        using var frames = Store(scale, open: false, customizing: false);
        for (int i = 0; i < 30; i++) frames.Frame();
        var host = frames.Host;
        double Opening(Action click)
        {
            host.MakeCurrent();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            click();
            frames.Frame();
            double longest = clock.Elapsed.TotalMilliseconds;
            for (int i = 0; i < 10; i++)
            {
                clock.Restart();
                frames.Frame();
                longest = Math.Max(longest, clock.Elapsed.TotalMilliseconds);
            }
            return longest;
        }
        double store = Opening(() => UIManager.Instance.InitWeaponStore());
        double rifles = Opening(() => WeaponStore.Instance!.WeaponCategoryClick(0, 0));
        double rifle = Opening(() => WeaponStore.Instance!.WeaponListClick(0, 3));
        double customization = Opening(() =>
        {
            var shop = WeaponStore.Instance!;
            shop.weaponsAsset!.weaponsData[0].weaponsList[3].buy = true;
            shop.WeaponListClick(0, 3);
            shop.OpenCustomizationPanel(true);
        });
        double sights = Opening(() => mu_WeaponCustomization.Instance?.CustomizationCategoryClick(1, 0));
        Console.WriteLine($"longest frame after a click, at {scale} %: store opened {store:F0} ms, sniper rifles {rifles:F0} ms, a rifle {rifle:F0} ms, " +
                          $"customization opened {customization:F0} ms, its sights {sights:F0} ms");
    }

    private static EngineFrames Store(int scale, bool open, bool customizing)
    {
        var frames = new EngineFrames(scale, h =>
        {
            h.Settings.SetInt(PrivacyPolicyController.PolicyAgreedKey, 1);
            GameSetup.Install(h.World);
        }, GameScenes.BootScene);
        var host = frames.Host;
        host.MakeCurrent();
        for (int i = 0; i < 3000 && (SceneManager.ActiveSceneName != MenuScene.Name || Objects.FindFirst<TopPanelController>() == null); i++)
            host.StepOnce(1f / 60f);
        host.StepOnce(1f / 60f);
        if (!open) return frames;
        UIManager.Instance.InitWeaponStore();
        host.StepOnce(1f / 60f);
        var store = WeaponStore.Instance!;
        store.WeaponCategoryClick(0, 0);
        store.WeaponListClick(0, 3);
        if (customizing)
        {
            store.weaponsAsset!.weaponsData[0].weaponsList[3].buy = true;
            store.WeaponListClick(0, 3);
            store.OpenCustomizationPanel(true);
            mu_WeaponCustomization.Instance?.CustomizationCategoryClick(1, 0);
        }
        host.StepOnce(1f / 60f);
        return frames;
    }
}
