using Longshot.Game.Ads.Display;
using Longshot.Game.Ads.Simulation;

namespace Longshot.Game.Ads.Mobile;

/// <summary>A rewarded video of the first network: watched to its end it raises user-earned-reward, then closed; skipped, only closed.</summary>
public sealed class RewardedAd : FullScreenAd
{
    public RewardedAd(string adUnitId) : base(adUnitId, AdCardKind.Video) { }

    public event EventHandler<Reward>? OnUserEarnedReward;

    protected override float CardSeconds(AdNetworkSettings settings) => settings.VideoLength;

    protected override void OnCardEnded(AdCardOutcome outcome)
    {
        if (outcome == AdCardOutcome.Completed)
            OnUserEarnedReward?.Invoke(this, new Reward(MobileAds.RewardType, MobileAds.RewardAmount));
    }
}
