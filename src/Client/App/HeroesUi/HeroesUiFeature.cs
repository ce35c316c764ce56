/*
 * Creates the heroes window and the two celebration popups in SetUp, passes the other features'
 * show and hide requests on to them, and disposes them in TearDown. The Show methods need SetUp to
 * have run.
 */
namespace Velkas.Client.App.HeroesUi;

/// <summary>Owns the heroes window and the two hero celebration popups.</summary>
public sealed class HeroesUiFeature : AppFeatureBase
{
    public HeroesWindow heroesWindow { get; private set; } = null!;

    public HeroLevelUpPopup heroLevelUpPopup { get; private set; } = null!;

    public HeroUnlockedPopup heroUnlockedPopup { get; private set; } = null!;

    public void ShowHeroesWindow() => heroesWindow.Show();

    public void HideHeroesWindow() => heroesWindow.Hide();

    public void ShowHeroInfoWindow(AppHero hero) => heroesWindow.ShowHeroInfoWindow(hero);

    public void ShowHeroLevelUpPopup(AppHero hero) => heroLevelUpPopup.Show(hero);

    public void ShowHeroUnlockedPopup(AppHero hero) => heroUnlockedPopup.Show(hero);

    public bool IsHeroUnlockedPopupShowing() => heroUnlockedPopup.sceneObject.isActive;

    protected override void SetUp()
    {
        ITemplateProvider templates = features.app.templateProvider;
        // Created without initializing, because HeroesWindow.Initialize already uses the features
        // that Init stores first. The two popups likewise get theirs through their own Initialize
        // call.
        heroesWindow = ModalWindow.Create<HeroesWindow>(templates.GetTemplate(TemplatePathApp.heroesWindow), initialize: false, setActive: false);
        heroesWindow.Init(features);
        heroLevelUpPopup = ModalWindow.Create<HeroLevelUpPopup>(templates.GetTemplate(TemplatePathApp.heroLevelUpPopup), initialize: false, setActive: false);
        heroLevelUpPopup.Initialize(features);
        heroUnlockedPopup = ModalWindow.Create<HeroUnlockedPopup>(templates.GetTemplate(TemplatePathApp.heroUnlockedPopup), initialize: false, setActive: false);
        heroUnlockedPopup.Initialize(features);
    }

    protected override void TearDown()
    {
        // The properties are null until SetUp has assigned them, so a teardown after an incomplete
        // setup skips what was not created.
        heroesWindow?.Dispose();
        heroLevelUpPopup?.Dispose();
        heroUnlockedPopup?.Dispose();
    }
}
