/*
 * Sets the contract for rewarded ads, which AdsFeature fulfils by forwarding to a service it owns
 * and DummyAdsService fulfils without a network, and names the placements an ad can be shown for.
 */
namespace Velkas.Client.App.Ads;

public interface IAdsService
{
    bool isAdsInitialized { get; }

    void Initialize(IAppFeatureProvider features, Action<bool>? initializationCallback);

    bool IsRewardedAdReady();

    /// <param name="callback">Told whether the ad was watched to its end.</param>
    void ShowRewardedAd(string? placement, Action<bool>? callback);
}

public static class AdPlacementId
{
    public const string DailyTasksDoubleReward = "DailyTasksDoubleReward";
    public const string GameWinDoubleReward = "GameWinDoubleReward";
    public const string GameLoseDoubleReward = "GameLoseDoubleReward";
    public const string AdDeal = "AdDeal";
}
