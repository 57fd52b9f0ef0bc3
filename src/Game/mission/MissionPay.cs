using Longshot.Game.Campaign;

namespace Longshot.Game.Mission;

/// <summary>
/// What a won campaign mission pays in cash: its reward, a head-shot bonus when the kill shot was one and a clean
/// bonus for the clean star, each a quarter of the reward. A replay pays a share of that which halves with every
/// paid replay of the mission, from a quarter down to a floor of a twenty-fifth, so replaying never pays like
/// playing on.
/// </summary>
public readonly record struct MissionPay(int Reward, int HeadShotBonus, int CleanBonus, bool Replay, float Share = 1f)
{
    public const float BonusShare = 0.25f;
    public const int SmallestBonus = 25;
    public const float FirstReplayShare = 0.25f;
    public const float SmallestReplayShare = 1f / 25f;

    public int Bonus => HeadShotBonus + CleanBonus;
    public int Total => Reward + Bonus;

    /// <summary>One bonus for a mission paying <paramref name="rewardCash"/>: a quarter of it, in fives, at least 25.</summary>
    public static int BonusFor(int rewardCash) => Math.Max(SmallestBonus, (int)MathF.Round(rewardCash * BonusShare / 5f) * 5);

    /// <summary>The share of the full pay that a replay pays after <paramref name="paidReplays"/> paid replays of the mission.</summary>
    public static float ReplayShare(int paidReplays) =>
        MathF.Max(SmallestReplayShare, FirstReplayShare / MathF.Pow(2f, Math.Clamp(paidReplays, 0, 30)));

    /// <summary>The pay of a win of <paramref name="mission"/>: a first win when it is not completed yet, else a replay.</summary>
    public static MissionPay For(Missions mission, int paidReplays, bool headShot, bool clean)
    {
        int reward = Math.Max(0, mission.rewardCash);
        int headShotBonus = headShot ? BonusFor(reward) : 0, cleanBonus = clean ? BonusFor(reward) : 0;
        if (!mission.Completed) return new MissionPay(reward, headShotBonus, cleanBonus, false);
        float share = ReplayShare(paidReplays);
        return new MissionPay(Part(reward, share), Part(headShotBonus, share), Part(cleanBonus, share), true, share);
    }

    private static int Part(int amount, float share) => (int)MathF.Round(amount * share);
}
