/*
 * Keeps the features in one list and, for the known types, in shortcut properties as well.
 * AddFeature creates a scene object under the root, adds the component, records it in both places
 * and initializes it at once if asked; InitializeFeatures offers the registry to everything
 * listed. A later pass reaches the earlier features again, so their Initialize has to bear
 * repeats, as AppFeatureBase does. A feature that needs another one already set up must be added
 * after it.
 */
namespace Velkas.Client.App.Features;

/// <summary>The feature registry: creates, initializes and disposes the features, always in the order of adding.</summary>
public sealed class AppFeatureProvider(SceneObject featuresRoot) : IAppFeatureProvider, IDisposable
{
    readonly List<IAppFeature> features = [];

    public AppFeature app { get; private set; } = null!;
    public StaticDataFeature staticData { get; private set; } = null!;
    public LoadingSplashFeature loadingSplash { get; private set; } = null!;
    public UserProgressFeature userProgress { get; private set; } = null!;
    public AudioFeature audio { get; private set; } = null!;
    public AnalyticsFeature analytics { get; private set; } = null!;
    public AdsFeature ads { get; private set; } = null!;
    public StoryFeature story { get; private set; } = null!;
    public StoryViewFeature storyView { get; private set; } = null!;
    public HomeFeature home { get; private set; } = null!;
    public GameLauncherFeature gameLauncher { get; private set; } = null!;
    public GlobalMapFeature globalMap { get; private set; } = null!;
    public HeroesFeature heroes { get; private set; } = null!;
    public HeroesUiFeature heroesUi { get; private set; } = null!;
    public InventoryFeature inventory { get; private set; } = null!;
    public RewardsFeature rewards { get; private set; } = null!;
    public TutorialFeature tutorial { get; private set; } = null!;
    public SettingsFeature settings { get; private set; } = null!;
    public UnlocksFeature unlocks { get; private set; } = null!;
    public UserStatsFeature userStats { get; private set; } = null!;

    public T AddFeature<T>(bool initialize = false) where T : Component, IAppFeature, new()
    {
        // The test is by assignability, so a T that is a base class of a feature already present
        // is refused too.
        if (GetAppFeature<T>(false) != null)
            throw new InvalidOperationException("Feature already added " + typeof(T).Name);
        T feature = new SceneObject(typeof(T).Name, featuresRoot).Add<T>();
        // Listed and given its shortcut before Initialize runs, so that its set-up code can
        // already find it through the registry.
        features.Add(feature);
        SetShortcut(feature);
        if (initialize)
            feature.Initialize(this);
        return feature;
    }

    public T? GetAppFeature<T>(bool exceptionIfNull) where T : class =>
        GetAppFeatures<T>().FirstOrDefault()
        ?? (exceptionIfNull ? throw new InvalidOperationException("Can't find feature " + typeof(T).Name) : null);

    /// <summary>
    /// The list is walked lazily, so adding a feature while enumerating the result makes the next
    /// step throw.
    /// </summary>
    public IEnumerable<T> GetAppFeatures<T>() => features.OfType<T>();

    public void InitializeFeatures()
    {
        // An AddFeature call from inside a feature's Initialize would change the list during this
        // loop, and the enumerator would throw.
        foreach (IAppFeature feature in features)
            feature.Initialize(this);
    }

    public void Dispose()
    {
        foreach (IAppFeature feature in features)
            feature.Dispose();
        // With the list empty, a second Dispose has nothing left to do.
        features.Clear();
    }

    void SetShortcut(IAppFeature feature)
    {
        // A type without a case gets only the warning: it stays in the list and is found through
        // GetAppFeature.
        switch (feature)
        {
            case AppFeature added: app = added; break;
            case StaticDataFeature added: staticData = added; break;
            case LoadingSplashFeature added: loadingSplash = added; break;
            case UserProgressFeature added: userProgress = added; break;
            case AdsFeature added: ads = added; break;
            case AnalyticsFeature added: analytics = added; break;
            case AudioFeature added: audio = added; break;
            case HeroesFeature added: heroes = added; break;
            case HomeFeature added: home = added; break;
            case GameLauncherFeature added: gameLauncher = added; break;
            case GlobalMapFeature added: globalMap = added; break;
            case StoryFeature added: story = added; break;
            case StoryViewFeature added: storyView = added; break;
            case InventoryFeature added: inventory = added; break;
            case RewardsFeature added: rewards = added; break;
            case SettingsFeature added: settings = added; break;
            case UserStatsFeature added: userStats = added; break;
            case HeroesUiFeature added: heroesUi = added; break;
            case UnlocksFeature added: unlocks = added; break;
            case TutorialFeature added: tutorial = added; break;
            default: Log.Warning("Unknown feature added " + feature.GetType().Name); break;
        }
    }
}
