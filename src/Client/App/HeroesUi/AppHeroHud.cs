/*
 * Shows a hero's card over its model in the world and moves it along on every tick. Initialize
 * stores the features, hooks the refill button once and calls SetHero, which swaps the hero and
 * the followed object together and subscribes to the hero's changes. Levels, cards, experience and
 * energy are redrawn on onChanged, while the recovery countdown, the empty-energy sign and the
 * position are refreshed by Tick.
 */
namespace Velkas.Client.App.HeroesUi;

/// <summary>A hero card that follows a 3D hero on screen, with an energy refill when the hero has none.</summary>
public sealed class AppHeroHud : UiElement
{
    public HeroCardView cardView = null!;
    /// <summary>
    /// In the target's own space, turned into a world point before projection; uiOffset is added
    /// after it, in the space of the HUD's parent.
    /// </summary>
    public Vector3 targetOffset;
    public Vector2 uiOffset;
    public SceneObject? noEnergySign;
    public Button? restoreEnergyButton;

    /// <summary>Off unless the template turns it on.</summary>
    public bool noEnergySignEnabled;

    IAppFeatureProvider? features;

    public AppHero? hero { get; private set; }

    public SceneObject? target { get; private set; }

    public static AppHeroHud Create(IAppFeatureProvider features, AppHero? hero, SceneObject? heroView, SceneObject parent)
    {
        var hud = Create<AppHeroHud>(features.app.templateProvider.GetTemplate(TemplatePathApp.appHeroHud), parent, initialize: false);
        hud.Initialize(features, hero, heroView);
        return hud;
    }

    public void Initialize(IAppFeatureProvider registry, AppHero? newHero, SceneObject? heroView)
    {
        features = registry;
        callTick = true;
        if (Initialize())
        {
            cardView.Initialize(registry.app.viewsPool);
            restoreEnergyButton?.clicked += OnRestoreEnergyButtonTap;
        }
        SetHero(newHero, heroView);
    }

    public void SetHero(AppHero? newHero, SceneObject? newTarget)
    {
        // The same hero with a new target still counts as a change, because the HUD must follow
        // the new object.
        if (newHero == hero && newTarget == target)
            return;
        if (hero != null)
            hero.onChanged -= OnHeroChanged;
        // This also empties the ability slots, which the HUD does not fill again.
        cardView.ResetView();
        (hero, target) = (newHero, newTarget);
        if (hero != null)
        {
            cardView.SetIcon(hero.icon);
            cardView.SetName(hero.name);
            cardView.SetRarity(hero.rarity);
            hero.onChanged += OnHeroChanged;
        }
        UpdateView();
        // Placed at once, so the HUD does not stay at the old spot until the next tick.
        Place();
    }

    public void OnRestoreEnergyButtonTap()
    {
        // The result is ignored: a full hero, or a drink that cannot be paid, leaves the energy as
        // it was.
        if (hero != null)
            features?.heroes.RestoreHeroEnergyForEnergyDrink(hero);
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        // Ends the subscription to the hero. With both null, the refresh and the placing inside
        // SetHero return early.
        SetHero(null, null);
        features = null;
        base.Dispose();
    }

    protected override void Tick()
    {
        if (hero == null)
            return;
        // Cheap to call on every tick, as the card view returns early on an unchanged value.
        cardView.SetEnergyRecoveryCooldown(hero.recoveryCooldown);
        noEnergySign?.isActive = noEnergySignEnabled && hero.energy <= 0;
        Place();
    }

    void OnHeroChanged(AppHero _) => UpdateView();

    void UpdateView()
    {
        if (hero == null)
            return;
        cardView.SetLevel(hero.level + 1);
        cardView.SetCardsCount(hero.cardsCount, hero.cardsToLevelUp);
        cardView.SetExp(hero.exp, hero.expToLevelUp);
        cardView.SetEnergy(hero.energy, hero.energyMax);
        cardView.SetHighlight(hero.CanLevelUp() || hero.skillPoints > 0);
    }

    /// <summary>At the screen point of the target's offset point, seen by the world camera.</summary>
    void Place()
    {
        // With no living target, no camera or no parent, the HUD stays where it was last put.
        if (!target.IsAlive() || (CameraManager.instance?.worldCamera ?? Camera.main) is not { } camera
            || rectTransform.parent is not { } parent)
            return;
        Vector3 screen = camera.WorldToScreen(target.ToWorld(targetOffset));
        rectTransform.Pin(Vector2.One / 2, parent.ScreenToLocal(new Vector2(screen.X, screen.Y)) + uiOffset).ignoresLayout = true;
    }
}
