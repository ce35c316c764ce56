/*
 * Registers the app's features in three passes, each a task that lists its features in
 * AddFeatures. The shared Run adds them to the provider, initializes them and completes at once.
 */
namespace Velkas.Client.App.InitTasks;

/// <summary>Adds all of its features before any is initialized. Their order is also the order of loading and saving.</summary>
public abstract class InitFeaturesTask(AppFeatureProvider features) : InitTask
{
    protected sealed override void Run()
    {
        AddFeatures();
        // Comes after the whole list is added, so a feature can find the others of its pass while
        // it initializes.
        features.InitializeFeatures();
        Complete();
    }

    protected abstract void AddFeatures();

    protected void Add<T>() where T : Component, IAppFeature, new() => features.AddFeature<T>();
}

public sealed class InitFeaturesFirstPassTask(AppFeatureProvider features) : InitFeaturesTask(features)
{
    protected override void AddFeatures()
    {
        Add<StaticDataFeature>();
        Add<LoadingSplashFeature>();
        Add<AudioFeature>();
        Add<AnalyticsSdkFeature>();
    }
}

/// <summary>
/// UserProgressFeature is added here, so the tasks that authenticate the user and load progress
/// need this pass done first.
/// </summary>
public sealed class InitFeaturesMidPassTask(AppFeatureProvider features) : InitFeaturesTask(features)
{
    protected override void AddFeatures()
    {
        Add<UserProgressFeature>();
        Add<UserStatsFeature>();
        Add<SettingsFeature>();
        Add<InventoryFeature>();
        Add<RewardsFeature>();
        Add<UnlocksFeature>();
        Add<HeroesFeature>();
        Add<GameLauncherFeature>();
        Add<GlobalMapFeature>();
        Add<StoryFeature>();
        Add<TutorialFeature>();
    }
}

/// <summary>
/// HomeFeature's set-up builds a TopPanel that reads unlocks and inventory straight away, so the
/// middle pass must come before this one.
/// </summary>
public sealed class InitFeaturesLastPassTask(AppFeatureProvider features) : InitFeaturesTask(features)
{
    protected override void AddFeatures()
    {
        Add<HomeFeature>();
        Add<StoryViewFeature>();
        Add<HeroesUiFeature>();
        Add<AdsFeature>();
        Add<AnalyticsFeature>();
    }
}
