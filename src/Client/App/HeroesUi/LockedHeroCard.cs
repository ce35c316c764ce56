/*
 * Fills a hero card from static data alone, since there is no owned hero to read from. Create
 * builds the card from its template and hands over to Initialize, which wires the tap once and
 * then calls SetHero. SetHero can be called again later to show another hero on the same card.
 */
namespace Velkas.Client.App.HeroesUi;

/// <summary>The card of a hero not owned yet: the unit of its first level, with every slot at its first tier.</summary>
public sealed class LockedHeroCard : UiElement
{
    public HeroCardView cardView = null!;
    public Button? button;

    IAppFeatureProvider features = null!;

    public event Action<LockedHeroCard>? onTap;

    public AppHeroTemplate? hero { get; private set; }

    public static LockedHeroCard Create(AppHeroTemplate? hero, SceneObject parent, IViewsPool viewsPool, IAppFeatureProvider features)
    {
        var card = Create<LockedHeroCard>(features.app.templateProvider.GetTemplate(TemplatePathApp.lockedHeroCard), parent, initialize: false);
        // Has to be set before Initialize, because SetHero reads the static data through it; that
        // is why the element is created with initialize: false.
        card.features = features;
        card.Initialize(hero, viewsPool);
        return card;
    }

    public void Initialize(AppHeroTemplate? newHero, IViewsPool pool)
    {
        if (Initialize())
        {
            // The lambda reads onTap at the moment of the tap, so subscribers may come later, and
            // clearing onTap in Dispose silences it.
            button?.clicked += () => onTap?.Invoke(this);
            cardView.Initialize(pool);
        }
        SetHero(newHero);
    }

    public void SetHero(AppHeroTemplate? newHero)
    {
        if (newHero == hero)
            return;
        hero = newHero;
        // Clears the previous hero first, so a null hero or one without levels leaves an empty
        // card.
        cardView.ResetView();
        if (hero?.heroLevels.FirstOrDefault() is not { } firstLevel)
            return;
        StaticDataFeature data = features.staticData;
        var unit = data.staticGameData.entityTemplates.GetValueOrDefault(firstLevel.unitTemplate) as UnitEntityTemplate;
        var view = unit?.viewDataId == null ? null : data.staticGameViewData.entities.GetValueOrDefault(unit.viewDataId) as HeroViewData;
        cardView.SetIcon(view?.icon);
        cardView.SetName(view?.name);
        cardView.SetLevel(1);
        cardView.SetupAbilities(unit, view);
        cardView.SetRarity(hero.rarity);
        cardView.UpdateAbilityTiers(null, data.staticGameData, unit);
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        cardView?.ResetView();
        onTap = null;
        base.Dispose();
    }
}
