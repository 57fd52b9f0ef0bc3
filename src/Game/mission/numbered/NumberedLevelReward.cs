using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Settings;
using Longshot.Engine.Ui;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Mission;

/// <summary>
/// On the numbered levels' level-up popup: pays the won level's reward into the numbered levels' own cash and
/// opens the next level on the level panel (button n for level n + 1, never past the last level). The campaign's
/// cash and progress are left alone. The pay and the opened level are stored in one transaction, or neither.
/// </summary>
public sealed class NumberedLevelReward : Behaviour
{
    /// <summary>The number of the last level; the unlock count stops at its button. Scene data.</summary>
    public int lastLevel = 1;

    public const string NotSavedText = "THE WIN COULD NOT BE SAVED";

    public Label? txtReward;
    public Label? txtTotal;
    public Label? txtNext;

    protected override void Start()
    {
        int level = Preferences.Instance.Level;
        int reward = Objects.FindFirst<GameManager>()?.ActiveMission?.rewardCash ?? 0;
        // The pay and the next level are stored together: a crash between them would keep the cash with the next
        // level still closed, and the replay would pay again.
        bool stored = StoredSettings.TryRunInTransaction(() =>
        {
            NumberedCash.Pay(reward);
            OpenAfter(level, lastLevel);
        });
        if (!stored) Preferences.Instance.Load();
        if (txtReward != null) txtReward.Text = (stored ? "+" : "+0 of ") + reward.ToString("N0", CultureInfo.InvariantCulture);
        if (txtTotal != null) txtTotal.Text = NumberedCash.Total.ToString("N0", CultureInfo.InvariantCulture);
        if (txtNext != null) txtNext.Text = !stored ? NotSavedText : level >= lastLevel ? "EVERY LEVEL IS WON" : $"LEVEL {level + 1} IS OPEN";
    }

    /// <summary>Winning <paramref name="level"/> opens the one after it: its button (index = level) comes within the unlock count.</summary>
    public static void OpenAfter(int level, int lastLevel)
    {
        var preferences = Preferences.Instance;
        int wanted = Math.Clamp(level, 0, Math.Max(0, lastLevel - 1));
        if (preferences.UnlockLevel < wanted) preferences.UnlockLevel = wanted;
    }
}
