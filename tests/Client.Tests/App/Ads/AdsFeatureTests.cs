/*
 * Checks that the ads facade still answers its callers when no ad network is there.
 */
using Platform.Scene;
using Velkas.Client.App.Ads;

namespace Velkas.Client.Tests.App.Ads;

public class AdsFeatureTests
{
    [Fact]
    public void Without_an_ad_network_no_ad_is_ready_and_a_request_answers_no_at_once()
    {
        List<string> lines = [];
        void Record(LogLevel level, string text) => lines.Add($"{level} {text}");
        // Subscribed before the app is built, because the expected "Initialized" line is logged
        // during start-up.
        Log.written += Record;
        try
        {
            using var app = new TestApp();
            AdsFeature ads = app.features.ads;
            Assert.Single(lines, line => line == "Info [Ads] Initialized");
            Assert.False(ads.isAdsInitialized);
            Assert.False(ads.IsRewardedAdReady());

            // Starts as null, which Assert.False rejects, so the test fails unless the callback
            // has run by the time ShowRewardedAd returns.
            bool? watched = null;
            ads.ShowRewardedAd(AdPlacementId.GameWinDoubleReward, answer => watched = answer);
            Assert.False(watched);
            Assert.Contains("Warning [Ads] Ads not initialized", lines);

            // Initializing the facade again initializes its one service again.
            bool? initialized = null;
            ((IAdsService)ads).Initialize(app.features, success => initialized = success);
            Assert.True(initialized);
            // One child after two initializations shows that the second reused the service's
            // object.
            Assert.Single(ads.sceneObject.children);
        }
        finally
        {
            Log.written -= Record;
        }
    }
}
