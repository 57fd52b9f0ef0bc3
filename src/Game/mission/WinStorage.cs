using Longshot.Engine.Core;
using Longshot.Engine.Settings;
using Longshot.Game.Campaign;
using Longshot.Game.Progress;
using Longshot.Game.State;

namespace Longshot.Game.Mission;

/// <summary>
/// Stores the whole result of a won campaign mission or daily challenge at the win, in one transaction: the career,
/// the stars and bests (or the daily best), the cash with the bonus, the first win's gold and the completion (or the
/// day marked paid). A crash, a full disk or a quit on the rating panel then never keeps the stars without the cash,
/// the cash without the completion, or a career win that a replay counts again. When the store refuses it, the
/// balances and the campaign in memory go back to what is stored, so that no later save of one of them alone stores
/// half of the win. The success popup shows what was stored.
/// </summary>
public static class WinStorage
{
    /// <param name="mission">The mission won.</param>
    /// <param name="recordAndRate">Adds the attempt to the career and rates it (its records are written inside the transaction); null where nothing rates it.</param>
    /// <returns>The rating with what the win paid; null when nothing rated it (the popup then pays as before).</returns>
    public static MissionResult? Store(Missions mission, Func<MissionResult?> recordAndRate)
    {
        var maps = EventHandlerMaps.Instance;
        var daily = DailyChallenge.Playing;
        var coins = Objects.FindFirst<CoinManager>();
        var diamonds = Objects.FindFirst<DiamondManager>();
        int gold = daily != null ? 0 : MissionSuccess.FirstWinGold(mission);
        var (map, group) = (maps.ActiveMap?.Id ?? 0, maps.ActiveMissionGroup?.Id ?? 0);
        bool headShot = GameManager.Instance is { KillShotWasHead: true };
        // The bonus pays for what the player did; a replay pays a share that shrinks with each paid replay.
        MissionPay Pay(MissionResult? rated) => daily != null
            ? default
            : MissionPay.For(mission, ReplayRecord.PaidReplays(map, group, mission.Id), headShot, rated != null && rated.Earned.HasFlag(Star.Clean));
        var pay = default(MissionPay);
        string campaignBefore = maps.mapsData.ToDocument();
        MissionResult? result = null;
        int reward = 0;
        bool stored = StoredSettings.TryRunInTransaction(() =>
        {
            result = recordAndRate();
            if (result == null) return;
            pay = Pay(result);
            reward = daily != null ? result.DailyReward : pay.Reward;
            if (daily != null && reward > 0 && DailyChallenge.Pay(daily.Plan.Day) == 0) reward = 0;
            Earn(coins, reward + pay.Bonus, SettingsKeys.TotalCash);
            if (gold > 0) Earn(diamonds, gold, SettingsKeys.TotalGold);
            if (pay.Replay) ReplayRecord.AddPaid(map, group, mission.Id);
            if (daily == null) maps.mapsData.MarkMissionCompleted(mission);
        });
        if (!stored)
        {
            maps.mapsData.ApplyDocument(campaignBefore);
            coins?.Reload();
            diamonds?.Reload();
        }
        if (stored) return result == null ? null : result with { Pay = Paid(reward, pay, gold, true) };
        // Refused before the rating was made: nothing of the win is kept, and the popup says so.
        var shown = result ?? new MissionResult(Star.None, Star.None, default, 0f, 0, 0f, default, Daily: daily != null);
        pay = Pay(result);
        return shown with { Pay = Paid(daily != null ? shown.DailyReward : pay.Reward, pay, gold, false) };
    }

    private static WinPay Paid(int reward, MissionPay pay, int gold, bool stored) =>
        new(reward, pay.Bonus, gold, stored, pay.HeadShotBonus, pay.CleanBonus, pay.Replay, pay.Share);

    private static void Earn(Balance? manager, int amount, string key)
    {
        if (manager != null) manager.Earn(amount);
        else StoredSettings.SetInt(key, Saturating.Add(Math.Max(0, StoredSettings.GetInt(key)), amount));
    }
}
