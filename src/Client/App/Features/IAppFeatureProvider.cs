/*
 * Gives a feature two ways to reach another: a typed shortcut, or a lookup by class or interface,
 * which also finds features that have no shortcut.
 */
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
    StoryFeature story { get; }
    StoryViewFeature storyView { get; }
    HomeFeature home { get; }
    GameLauncherFeature gameLauncher { get; }
    GlobalMapFeature globalMap { get; }
    HeroesFeature heroes { get; }
    HeroesUiFeature heroesUi { get; }
    RewardsFeature rewards { get; }
    InventoryFeature inventory { get; }
    TutorialFeature tutorial { get; }
    SettingsFeature settings { get; }
    UnlocksFeature unlocks { get; }
    UserStatsFeature userStats { get; }

    /// <summary>
    /// Gives the first match in order of adding. When there is none, the flag chooses between an
    /// exception and null, so optional features should be asked for with false.
    /// </summary>
    T? GetAppFeature<T>(bool exceptionIfNull) where T : class;

    IEnumerable<T> GetAppFeatures<T>();
}
