using Baywise.Engine;

namespace Baywise.Game.Ads;

/// <summary>The reward state of the rewarded videos, and the service's callbacks for a video shown and one watched.</summary>
public sealed class RewardedVideo : Behaviour
{
    public static RewardedVideo? instance;
    public static int RewardNo;
    public static bool isReward;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => RewardNo = 0;

    public void RewardedVideoCheck() => RewardNo = 0;

    public void OnShowRewardedVideo() { }

    public void OnShowRewardedVideoCoins() => isReward = true;

    public void onRewardedVideoAdShown() => Log.Debug("Native Callabcks onRewardedVideoAdShown");

    public void onRewardedVideoAdCompleted() => Log.Debug("Native Callabcks onRewardedVideoAdCompleted");
}
