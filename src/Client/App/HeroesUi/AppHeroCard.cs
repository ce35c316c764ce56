/*
 * Binds an owned hero to a HeroCardView and keeps the two in step. Create sets the static data,
 * then Initialize hooks the button once and calls SetHero, which moves the onChanged subscription
 * from the old hero to the new one. SetupView writes what depends on the hero's unit, UpdateView
 * what changes in play, and a change of the hero runs UpdateView. Taps leave through onTap unless
 * a drag has asked for the next one to be dropped.
 */
namespace Velkas.Client.App.HeroesUi;

/// <summary>An owned hero's card: it follows the hero's changes and reports taps.</summary>
public sealed class AppHeroCard : UiElement
{
    public HeroCardView cardView = null!;
    public Button? button;

    IViewsPool viewsPool = null!;
    StaticGameData? staticGameData;
    UnitEntityTemplate? boundUnitTemplate;
    bool suppressNextTap;

    public event Action<AppHeroCard>? onTap;

    public AppHero? hero { get; private set; }

    public static AppHeroCard Create(string key, AppHero? hero, SceneObject parent, IViewsPool viewsPool, IAppFeatureProvider features)
    {
        var card = Create<AppHeroCard>(features.app.templateProvider.GetTemplate(key), parent, initialize: false);
        // Must precede Initialize, whose first UpdateView already reads it for the ability tiers.
        card.staticGameData = features.staticData.staticGameData;
        card.Initialize(hero, viewsPool);
        return card;
    }

    public void Initialize(AppHero? newHero, IViewsPool pool)
    {
        viewsPool = pool;
        if (Initialize())
        {
            button?.clicked += OnTap;
            cardView.Initialize(pool);
        }
        SetHero(newHero);
    }

    public void SetHero(AppHero? newHero)
    {
        if (newHero == hero)
            return;
        if (hero != null)
            hero.onChanged -= OnHeroChanged;
        // Clears the old hero's icon, texts and ability ids, so nothing of it stays on the card
        // when the new hero is null.
        cardView.ResetView();
        boundUnitTemplate = null;
        hero = newHero;
        if (hero == null)
            return;
        SetupView(hero);
        hero.onChanged += OnHeroChanged;
        UpdateView();
    }

    /// <summary>The release that ends a drag must not count as a tap.</summary>
    public void SuppressNextTap() => suppressNextTap = true;

    /// <summary>A tap's press clears a flag left by a drag whose release went to another object.</summary>
    public void ClearSuppressedTap() => suppressNextTap = false;

    public override void Dispose()
    {
        if (isDisposed)
            return;
        // Ends the subscription; otherwise the hero would keep this card reachable and go on
        // calling it after disposal.
        SetHero(null);
        onTap = null;
        base.Dispose();
    }

    void SetupView(AppHero shown)
    {
        cardView.SetIcon(shown.icon);
        cardView.SetName(shown.name);
        cardView.SetLevel(shown.level + 1);
        cardView.SetupAbilities(shown.unitTemplate, shown.unitViewData);
        cardView.SetRarity(shown.rarity);
        boundUnitTemplate = shown.unitTemplate;
    }

    void OnHeroChanged(AppHero _) => UpdateView();

    void UpdateView()
    {
        if (hero == null)
            return;
        // The unit template can change while the hero stays bound. The abilities are then set up
        // again before the tiers below, which depend on the ability ids stored by that step.
        if (hero.unitTemplate != boundUnitTemplate)
            SetupView(hero);
        // The hero's level counts from 0, so level 0 reads 1.
        cardView.SetLevel(hero.level + 1);
        cardView.UpdateAbilityTiers(hero.abilityLevels, staticGameData, hero.unitTemplate);
        cardView.SetCardsCount(hero.cardsCount, hero.cardsToLevelUp);
        cardView.SetExp(hero.exp, hero.expToLevelUp);
        cardView.SetEnergy(hero.energy, hero.energyMax);
        cardView.SetHighlight(hero.CanLevelUp() || hero.skillPoints > 0);
    }

    void OnTap()
    {
        if (suppressNextTap)
        {
            // The flag drops one tap only; the one after it goes through.
            suppressNextTap = false;
            return;
        }
        onTap?.Invoke(this);
    }
}
