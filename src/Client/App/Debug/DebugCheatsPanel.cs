/*
 * Wires a tester's buttons to cheats that act on the running session or on the app's features. On
 * start it fills the hero dropdown from the static data and subscribes the handlers, which are
 * removed again on destruction. The hero cheats find their hero through the dropdown's index into
 * heroIds, and do nothing while the features they need are absent.
 */
using Platform.SceneLink;
using Velkas.Client.App.Heroes;
using Velkas.Simulation.Commands;
using Zorv.Engine;

namespace Velkas.Client.App.Debug;

/// <summary>For testers: win the running match, give the chosen hero cards or a level, or wipe everything and start over.</summary>
public sealed class DebugCheatsPanel : Component
{
    const int CheatCards = 10;

    public Button winGameButton = null!;
    public Dropdown heroDropdown = null!;
    public Button addHeroCards = null!;
    public Button addHeroLevel = null!;
    public Button userProgressResetButton = null!;
    public Button? closeButton;

    public List<string> heroIds { get; } = [];

    public IAppFeatureProvider? features => VelkasApp.instance?.features;

    /// <summary>
    /// The dropdown's index is clamped to the list: with 3 ids, a value of 5 gives the last and -1
    /// the first. Null means the list is empty.
    /// </summary>
    public string? GetSelectedHeroId() =>
        heroIds.Count == 0 ? null : heroIds[Math.Clamp(heroDropdown.value, 0, heroIds.Count - 1)];

    /// <summary>
    /// heroIds and the options must keep the same order, because the selection is mapped back by
    /// index. Sorting by ordinal makes that order independent of the dictionary and the culture.
    /// </summary>
    public void SetupHeroesDropdown()
    {
        heroIds.Clear();
        heroDropdown.options.Clear();
        if (features?.staticData?.staticAppData?.heroes is { Count: > 0 } heroes)
        {
            heroIds.AddRange(heroes.Keys.Order(StringComparer.Ordinal));
            heroDropdown.options.AddRange(heroIds);
            heroDropdown.value = 0;
        }
    }

    public void OnWinGameButtonTap()
    {
        // Needs a running session and an entity under the player's control, since the command is
        // sent on that entity's behalf.
        if (!Session.isRunning || GameView.instance?.localPlayerUiController is not { } hud || hud.controlEntity.isNone)
            return;
        Session.game!.SendCommand(new LeaveAreaCommand { entity = hud.controlEntity });
        closeButton?.Click();
    }

    public void OnAddHeroCardsTap()
    {
        if (GetSelectedHeroId() is not { } heroId || features?.rewards is not { } rewards)
            return;
        var cards = new OpenedRewardData { items = [new HeroCardRewardData { itemId = heroId, value = CheatCards }] };
        rewards.AddPendingReward(cards, addToUser: true);
        closeButton?.Click();
    }

    public void OnAddHeroLevelTap()
    {
        if (GetSelectedHeroId() is not { } heroId || features?.heroes is not { } heroesFeature
            || heroesFeature.heroes.GetItem(heroId) is not { isMaxLevel: false } hero)
            return;
        // Adds just the shortfall: with 12 of 20 cards it adds 8, and with 25 it adds none.
        // Experience is topped up the same way, so both are met before LevelUpHero runs.
        if (hero.cardsToLevelUp - hero.cardsCount > 0)
            hero.AddCards(hero.cardsToLevelUp - hero.cardsCount);
        if (hero.expToLevelUp - hero.exp > 0)
            hero.AddExp(hero.expToLevelUp - hero.exp);
        heroesFeature.LevelUpHero(hero);
    }

    /// <summary>Saving stops first, or a pending autosave would write the old progress back.</summary>
    public void OnUserProgressResetButtonTap()
    {
        features?.userProgress?.StopSaving();
        string users = Path.Combine(stage.dataFolder!, "Users");
        if (Directory.Exists(users))
            Directory.Delete(users, recursive: true);
        // The cached sign-in identity lives in the preferences, so it goes as well, and the next
        // sign-in cannot pick it up.
        stage.preferences.DeleteAll();
        stage.preferences.Flush();
        // Goes back to the bootstrap scene, whose loader then opens the main scene, so this comes
        // after the wiping.
        stage.scenes.LoadSingle(BootstrapLoader.SceneAddress).LogFailure();
    }

    protected override void OnStarted()
    {
        SetupHeroesDropdown();
        winGameButton.clicked += OnWinGameButtonTap;
        addHeroCards.clicked += OnAddHeroCardsTap;
        addHeroLevel.clicked += OnAddHeroLevelTap;
        userProgressResetButton.clicked += OnUserProgressResetButtonTap;
    }

    protected override void OnDestroyed()
    {
        winGameButton.clicked -= OnWinGameButtonTap;
        addHeroCards.clicked -= OnAddHeroCardsTap;
        addHeroLevel.clicked -= OnAddHeroLevelTap;
        userProgressResetButton.clicked -= OnUserProgressResetButtonTap;
    }
}
