/*
 * Keeps the tapped card from Show until Hide and applies the chosen button to that card's hero.
 * HeroesWindow opens it and says whether the card is in the deck, which decides between the use
 * and remove buttons. Both change the current squad's deck, while info opens the hero's details.
 * Init has to run before Show.
 */
namespace Velkas.Client.App.HeroesUi;

/// <summary>The small menu at a tapped card: info, and use for a list card or remove for a deck card.</summary>
public sealed class HeroMenuPopup : UiElement
{
    public Button backgroundBlocker = null!;
    public SceneObject panel = null!;
    public Button infoButton = null!;
    public Button useButton = null!;
    public Button removeButton = null!;

    IAppFeatureProvider features = null!;

    public AppHeroCard? appHeroCard { get; private set; }

    public void Init(IAppFeatureProvider features)
    {
        this.features = features;
        if (!Initialize())
            return;
        backgroundBlocker.clicked += Hide;
        infoButton.clicked += OnInfo;
        useButton.clicked += OnUse;
        removeButton.clicked += OnRemove;
    }

    public void Show(AppHeroCard card, bool isInDeck)
    {
        features.audio.PlaySound(SoundId.PopupShow);
        appHeroCard = card;
        sceneObject.isActive = true;
        LayoutRect menu = LayoutRect.Of(panel);
        // The card and the menu have different parents, so the card's place goes through screen
        // coordinates into the menu parent's space.
        menu.anchoredPosition = menu.parent!.ScreenToLocal(card.rectTransform.screenPosition);
        useButton.sceneObject.isActive = !isInDeck;
        removeButton.sceneObject.isActive = isInDeck;
    }

    public void Hide()
    {
        // HeroesWindow also calls Hide on each refresh, when the menu is often closed already; the
        // sound is kept for a real closing.
        if (sceneObject.isActive)
            features.audio.PlaySound(SoundId.PopupHide);
        appHeroCard = null;
        sceneObject.isActive = false;
    }

    void OnInfo()
    {
        features.audio.PlaySound(SoundId.ButtonTap);
        if (appHeroCard?.hero is { } hero)
            features.heroesUi.ShowHeroInfoWindow(hero);
        Hide();
    }

    /// <summary>A full deck keeps the menu open.</summary>
    void OnUse()
    {
        features.audio.PlaySound(SoundId.ButtonTap);
        // With no current squad the comparison with true fails as well, and the menu stays open.
        if (appHeroCard?.hero is { } hero && features.story.squads.currentSquad?.AddHeroToDeck(hero) == true)
            Hide();
    }

    void OnRemove()
    {
        features.audio.PlaySound(SoundId.ButtonTap);
        if (appHeroCard?.hero is { } hero)
            features.story.squads.currentSquad?.RemoveHeroFromDeck(hero);
        Hide();
    }
}
