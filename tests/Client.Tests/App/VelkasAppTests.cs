/*
 * Pins the order in which start-up registers the app features, and the order of the storable ones
 * among them, by listing the features of a started test app.
 */
using Velkas.Client.App;
using Velkas.Client.App.Analytics;
using Velkas.Client.App.Features;

namespace Velkas.Client.Tests.App;

public class VelkasAppTests
{
    [Fact]
    public void Start_up_registers_the_features_pass_by_pass_and_loads_the_storable_ones_in_that_order()
    {
        using var app = new TestApp();
        string[] registry = [.. app.features.GetAppFeatures<IAppFeature>().Select(feature => feature.GetType().Name)];
        // The lists are compared item by item, so a feature that is added, dropped or moved fails
        // here and the expected order must be changed with it.
        Assert.Equal(
            [
                "AppFeature",
                "StaticDataFeature", "LoadingSplashFeature", "AudioFeature", "AnalyticsSdkFeature",
                "UserProgressFeature", "UserStatsFeature", "SettingsFeature", "InventoryFeature", "RewardsFeature",
                "UnlocksFeature", "HeroesFeature", "GameLauncherFeature", "GlobalMapFeature", "StoryFeature",
                "TutorialFeature",
                "HomeFeature", "StoryViewFeature", "HeroesUiFeature", "AdsFeature", "AnalyticsFeature",
            ],
            registry);
        // Storable features are matched by their type key, not by class name.
        Assert.Equal(
            ["UserStats", "Inventory", "Rewards", "Unlocks", "Heroes", "Story", "Tutorial"],
            app.features.GetAppFeatures<IStorableAppFeature>().Select(feature => feature.type));
        Assert.NotNull(app.features.GetAppFeature<AnalyticsSdkFeature>(true));
        Assert.True(VelkasApp.instance!.isAppInitialized);
    }
}
