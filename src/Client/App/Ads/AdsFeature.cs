namespace Velkas.Client.App.Ads;

/// <summary>Rewarded ads, through whichever service it owns.</summary>
public sealed class AdsFeature : AppFeatureBase, IAdsService, IHaveEventsAppFeature
{
    IAdsService? adsService;

    public EventMessenger events { get; } = new();

    public bool isAdsInitialized => adsService?.isAdsInitialized ?? false;

    /// <summary>Creates the owned service on the first call and has it initialize; the answer goes to the callback.</summary>
    void IAdsService.Initialize(IAppFeatureProvider features, Action<bool>? initializationCallback)
    {
        adsService ??= new SceneObject("NoAdNetwork", sceneObject).Add<DummyAdsService>();
        adsService.Initialize(features, initializationCallback);
    }

    public bool IsRewardedAdReady() => adsService?.IsRewardedAdReady() ?? false;

    public void ShowRewardedAd(string? placement, Action<bool>? callback)
    {
        if (!isAdsInitialized)
            Log.Warning("[Ads] Ads not initialized");
        adsService?.ShowRewardedAd(placement, callback);
    }

    protected override void SetUp() => ((IAdsService)this).Initialize(features, OnInitializationResult);

    static void OnInitializationResult(bool success) => Log.Info("[Ads] Initialized");
}
