using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Loads a rewarded advert from the test unit and logs the reward; for trying the advert service by hand.</summary>
public sealed class RewardAdTest : Component
{
    /// <summary>The advert service's unit for trying rewarded adverts; it never pays out.</summary>
    public const string TestUnitId = "varnquist-rewarded-test";

    public string adUnitId = "";
    public IRewardedAd? rewardedAd;

    protected override void OnFirstFrame() => RequestReward();

    public void RequestReward()
    {
        adUnitId = TestUnitId;
        rewardedAd = Platform.Adverts.CreateRewarded(adUnitId);
        rewardedAd.EarnedReward += HandleUserEarnedReward;
        rewardedAd.Load();
    }

    public void ShowReawrd()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded()) rewardedAd.Show();
    }

    public void HandleUserEarnedReward(object? sender, RewardEventArgs reward) => DebugLog.Log("報酬獲得！");
}
