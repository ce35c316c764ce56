namespace Velkas.Client.App.Ads;

/// <summary>Has no ad network behind it: unless switched on by hand, no ad is ever ready.</summary>
public sealed class DummyAdsService : Component, IAdsService
{
    public bool isActive;

    public bool isAdsInitialized => false;

    public void Initialize(IAppFeatureProvider features, Action<bool>? initializationCallback) =>
        initializationCallback?.Invoke(true);

    public bool IsRewardedAdReady() => isActive;

    public void ShowRewardedAd(string? placement, Action<bool>? callback) => callback?.Invoke(isActive);
}
