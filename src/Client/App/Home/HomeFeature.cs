using Velkas.Client.App.Heroes;

namespace Velkas.Client.App.Home;

/// <summary>The hub between matches. While "Home" is locked, showing it starts the first-time camp instead of the map.</summary>
public sealed class HomeFeature : AppFeatureBase, IHaveEventsAppFeature
{
    TopPanel topPanel = null!;

    public EventMessenger events { get; } = new();

    public HomeUi homeUi { get; private set; } = null!;

    /// <summary>Marks a show whose opening popups are not all done yet.</summary>
    public bool isHomeShowed { get; private set; }

    /// <summary>The campaign map is up behind the home screen.</summary>
    public bool isReadyToBeSeen => features.storyView?.mapView != null;

    /// <summary>The first-time camp could not start for want of heroes, so nothing will ever replace the start splash.</summary>
    public bool isFtueCampWithoutHeroes { get; private set; }

    public void Show() => ShowAsync().LogFailure();

    public async Task ShowAsync()
    {
        isHomeShowed = true;
        homeUi.Show();
        topPanel.sceneObject.isActive = true;
        topPanel.RefreshResourcePanels();
        if (!features.unlocks.IsFeatureUnlocked(FeatureUnlockId.Home))
        {
            // The start splash stays up: the camp's own loading takes over from it.
            LaunchFtueCamp();
        }
        else
        {
            await features.storyView.ShowAsync();
        }

        events.Raise(new SimpleEvent(HomeEventType.HomeShow));
    }

    public async Task Hide()
    {
        isHomeShowed = false;
        topPanel.sceneObject.isActive = false;
        homeUi.Hide();
        await features.storyView.Hide();
        events.Raise(new SimpleEvent(HomeEventType.HomeHide));
    }

    /// <summary>A new player's first match: the camp, before anything else of the game is open.</summary>
    void LaunchFtueCamp()
    {
        List<AppHero> deck = [.. GameResultUtils.CurrentDeck(features).OfType<AppHero>()];
        if (deck.Count == 0 && features.story.squads.currentSquad is { } squad)
        {
            // An emptied deck would leave the new player behind the splash for good: the owned heroes step in.
            Log.Warning("FTUE: the battle deck was empty; it takes the owned heroes");
            foreach (AppHero hero in features.heroes.heroes.GetAllItems().Take(StorySquadModel.DeckSize))
                squad.AddHeroToDeck(hero);
            deck = [.. GameResultUtils.CurrentDeck(features).OfType<AppHero>()];
        }
        isFtueCampWithoutHeroes = deck.Count == 0;
        if (deck.Count == 0)
            Log.Error("FTUE: no heroes in battle deck");
        else
            features.gameLauncher.LaunchFtue01CampGame(deck);
    }

    protected override void SetUp()
    {
        callTick = true;
        ITemplateProvider templates = features.app.templateProvider;
        homeUi = UiElement.Create<HomeUi>(templates.GetTemplate(TemplatePathApp.homeUi), initialize: false, setActive: false);
        homeUi.Init(features);
        // On the home screen's own layer, under the windows, so that an open window covers the bar and the fuel countdown
        // that hangs below it.
        topPanel = UiElement.Create<TopPanel>(templates.GetTemplate(TemplatePathApp.topPanel), initialize: false);
        topPanel.Initialize(features);
    }

    protected override void TearDown()
    {
        topPanel?.Dispose();
        homeUi?.Dispose();
    }

    protected override void Tick()
    {
        if (!TryShowNewHero())
            TryRaiseShowCompleted();
    }

    /// <summary>New heroes are welcomed one at a time, on the home screen, once no reward is waiting to be shown.</summary>
    bool TryShowNewHero()
    {
        if (!homeUi.sceneObject.isActiveInHierarchy || features.heroes is not { newHeroes: [var hero, ..] } heroes
            || features.heroesUi is not { } heroesUi || heroesUi.IsHeroUnlockedPopupShowing() || features.rewards?.HasPendingRewards() == true)
            return false;
        heroes.newHeroes.RemoveAt(0);
        heroesUi.ShowHeroUnlockedPopup(hero);
        return true;
    }

    /// <summary>A show is complete once its rewards and new heroes have all been put up and closed.</summary>
    void TryRaiseShowCompleted()
    {
        if (!isHomeShowed || features.rewards?.HasPendingRewards() == true || features.heroes?.newHeroes.Count > 0
            || features.heroesUi?.IsHeroUnlockedPopupShowing() == true)
            return;
        isHomeShowed = false;
        events.Raise(new SimpleEvent(HomeEventType.HomeShowCompleted));
    }
}
