namespace Velkas.Client.App.Features;

/// <summary>How features reach each other. A shortcut is null until the start-up pass that adds its feature.</summary>
public interface IAppFeatureProvider
{
    AppFeature app { get; }
    StaticDataFeature staticData { get; }
    LoadingSplashFeature loadingSplash { get; }
    UserProgressFeature userProgress { get; }
    AudioFeature audio { get; }
    AnalyticsFeature analytics { get; }
    AdsFeature ads { get; }
    HomeFeature home { get; }
    TutorialFeature tutorial { get; }
    SettingsFeature settings { get; }
    UnlocksFeature unlocks { get; }
    UserStatsFeature userStats { get; }
    InventoryFeature inventory { get; }
    RewardsFeature rewards { get; }
    HeroesFeature heroes { get; }
    StoryFeature story { get; }
    GameLauncherFeature gameLauncher { get; }
    HeroesUiFeature heroesUi { get; }
    GlobalMapFeature globalMap { get; }
    StoryViewFeature storyView { get; }

    T? GetAppFeature<T>(bool exceptionIfNull) where T : class;

    IEnumerable<T> GetAppFeatures<T>();
}
