/*
 * Draws the current squad's battle deck and the remaining heroes, and rebuilds both whenever
 * BattleDeckChanged is raised. Init has to come first, since Initialize already builds the cards.
 * A drag runs from BeginDrag, which hides the source card and creates a preview, through a drop
 * handler that edits the squad, to EndDrag, which LateTick calls after endDragRequested is set.
 * Drop handlers change only the squad and then notify; the cards follow from the event.
 */
namespace Velkas.Client.App.HeroesUi;

/// <summary>
/// Arranges the current squad's battle deck: the deck slots with small cards and a 3D preview of the squad above a list of
/// the other heroes, owned and not. Cards are dragged between slots and list, or moved with the menu a tap opens.
/// </summary>
public sealed class HeroesWindow : ModalWindow
{
    const float ListHoldSeconds = 0.5f;
    /// <summary>
    /// The limits, measured as content offset plus card offset, between which ScrollIntoTapBand
    /// leaves a card where it is.
    /// </summary>
    const float TapBandTop = -190, TapBandBottom = -350;

    public Button closeButton = null!;
    public Button inventoryButton = null!;
    public Button randomizeDeckButton = null!;
    public List<LayoutRect> battleHeroSlots = [];
    public RawImage heroesSquadImage = null!;
    public ScrollView allHeroesScrollRect = null!;
    public SceneObject allHeroesContainer = null!;
    public HeroMenuPopup heroMenuPopup = null!;
    public HeroInfoPopup heroInfoPopup = null!;

    /// <summary>
    /// Holds only the models that were created, so an index here need not match a deck slot.
    /// </summary>
    readonly List<SceneObject> heroesSquadHeroViews = [];
    /// <summary>
    /// The index equals the deck slot, with null for an empty one. BeginDrag relies on this to find
    /// the slot a card came from.
    /// </summary>
    readonly List<AppHeroCard?> battleHeroCards = [];
    readonly List<AppHeroCard> freeHeroCards = [];
    readonly List<LockedHeroCard> lockedHeroCards = [];
    readonly List<HeroDeckSlotDropTarget> deckSlotDropTargets = [];

    IAppFeatureProvider features = null!;
    UI3DTextureRenderer? heroesSquadRenderer;
    HeroesListDropTarget? heroesListDropTarget;
    /// <summary>
    /// The drag fields from here to draggingSourceCanvasGroup belong together: BeginDrag sets them
    /// and EndDrag clears them.
    /// </summary>
    AppHeroCard? draggingCard;
    AppHero? draggingHero;
    /// <summary>
    /// Stays at -1 for a card from the list, which is how draggingFromDeck tells the two kinds of
    /// drag apart.
    /// </summary>
    int draggingFromDeckSlotIndex = -1;
    AppHeroCard? draggingPreviewCard;
    CanvasGroup? draggingSourceCanvasGroup;
    bool endDragRequested;
    bool resetScrollRect;

    public IReadOnlyList<AppHeroCard?> deckCards => battleHeroCards;

    public IReadOnlyList<AppHeroCard> listCards => freeHeroCards;

    public IReadOnlyList<SceneObject> squadModels => heroesSquadHeroViews;

    public bool isDragging => draggingCard != null;

    bool draggingFromDeck => draggingFromDeckSlotIndex >= 0;

    /// <summary>
    /// Without a squad this is an empty list, so the rebuild loops make no cards or models and
    /// every owned hero lands in the list.
    /// </summary>
    IReadOnlyList<AppHero?> deck => features.story?.squads?.currentSquad?.battleDeck ?? [];

    public void Init(IAppFeatureProvider features)
    {
        this.features = features;
        // The renderer has to exist before Initialize below, which builds the squad models;
        // RebuildSquadModels makes none without it.
        if (features.app.templateProvider.GetTemplate(TemplatePathApp.ui3DTextureRenderer) is { } template)
        {
            heroesSquadRenderer = SceneObjectUtils.CreateObject<UI3DTextureRenderer>(template, "HeroesSquad3D");
            heroesSquadRenderer.cameraController.Setup(heroesSquadRenderer.objectRoot.position + new Vector3(0, 0.75f, 0), 8, 10, 190, 0, 30);
            heroesSquadImage.texture = heroesSquadRenderer.renderTexture;
            heroesSquadRenderer.sceneObject.isActive = sceneObject.isActive;
        }
        Initialize();
    }

    public override bool Initialize()
    {
        // A false result ends the method before the handlers are bound, so they are not added a
        // second time.
        if (!base.Initialize())
            return false;
        callLateTick = true;
        closeButton.clicked += OnClose;
        inventoryButton.clicked += OnInventory;
        randomizeDeckButton.clicked += OnRandomize;
        heroMenuPopup.Init(features);
        heroInfoPopup.Init(features);
        // The drop targets sit on the slots and not on the cards, so they and their numbers
        // outlast each rebuild of the deck.
        for (int i = 0; i < battleHeroSlots.Count; i++)
        {
            HeroDeckSlotDropTarget target = battleHeroSlots[i].sceneObject.GetOrAdd<HeroDeckSlotDropTarget>();
            target.Setup(i);
            target.onDrop += OnDeckSlotDrop;
            deckSlotDropTargets.Add(target);
        }
        // On the scroll view itself: its viewport takes no hits, so a drop between cards would miss it.
        heroesListDropTarget = allHeroesScrollRect.sceneObject.GetOrAdd<HeroesListDropTarget>();
        heroesListDropTarget.onDrop += OnHeroesListDrop;
        features.heroes.events.AddListener(HeroesEventType.BattleDeckChanged, OnBattleDeckChanged);
        RefreshBattleDeck();
        RefreshHeroesList();
        return true;
    }

    public void Show()
    {
        // Showing an open window closes it first, which ends a running drag and hides the hero's
        // details before everything is rebuilt.
        if (sceneObject.isActive)
            Hide();
        sceneObject.isActive = true;
        heroesSquadRenderer?.sceneObject.isActive = true;
        inventoryButton.sceneObject.isActive = InventoryHudRules.ShouldShowInventoryMapAndBattleButtons(features);
        RefreshBattleDeck();
        RefreshHeroesList();
    }

    public void Hide()
    {
        // The drag preview lives on the drag layer and not in this window, so hiding the window
        // alone would leave it on screen.
        EndDrag();
        heroInfoPopup.Hide();
        DestroySquadModels();
        heroesSquadRenderer?.sceneObject.isActive = false;
        sceneObject.isActive = false;
    }

    public void ShowHeroInfoWindow(AppHero hero) => heroInfoPopup.Show(hero);

    /// <summary>The back key closes what lies on top: the hero's details, then the card's menu, then the window.</summary>
    public override void OnNativeBackButton()
    {
        // With neither popup open, the window closes only if no card is being dragged.
        if (heroInfoPopup.sceneObject.isActive)
            heroInfoPopup.Hide();
        else if (heroMenuPopup.sceneObject.isActive)
            heroMenuPopup.Hide();
        else if (!isDragging)
            OnClose();
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        if (isInitialized)
        {
            closeButton.clicked -= OnClose;
            inventoryButton.clicked -= OnInventory;
            randomizeDeckButton.clicked -= OnRandomize;
            features.heroes?.events.RemoveListener(HeroesEventType.BattleDeckChanged, OnBattleDeckChanged);
            deckSlotDropTargets.ForEach(target => target.ClearListeners());
            heroesListDropTarget?.ClearListeners();
        }
        EndDrag();
        DestroySquadModels();
        // The image lets go of the render texture before the renderer that supplies it is
        // disposed.
        heroesSquadImage.texture = null;
        heroesSquadRenderer = Utils.SafeDispose(heroesSquadRenderer);
        base.Dispose();
    }

    protected override void LateTick()
    {
        // Refreshes only set the flag, so several in one frame lead to a single scroll reset.
        if (resetScrollRect)
        {
            resetScrollRect = false;
            allHeroesScrollRect.verticalPosition = 1;
        }
        // Ending the drag here keeps draggingCard set for the rest of the frame. Were it cleared
        // at once, a drop handler called after the drag's end would no longer recognise its card.
        if (endDragRequested)
            EndDrag();
    }

    void OnBattleDeckChanged(IEvent _)
    {
        RefreshBattleDeck();
        RefreshHeroesList();
    }

    void RefreshBattleDeck()
    {
        RebuildSquadModels();
        foreach (AppHeroCard? card in battleHeroCards)
            card?.Dispose();
        battleHeroCards.Clear();
        for (int i = 0; i < deck.Count && i < battleHeroSlots.Count; i++)
        {
            if (deck[i] is not { } hero)
            {
                // The null entry keeps later cards at the index of their slot.
                battleHeroCards.Add(null);
                continue;
            }
            AppHeroCard card = AppHeroCard.Create(TemplatePathApp.appHeroCardSmall, hero, battleHeroSlots[i].sceneObject, features.app.viewsPool, features);
            SceneObjectUtils.StretchRectTransform(card.rectTransform);
            card.onTap += OnAppHeroCardTap;
            MakeDraggable(card, fromList: false);
            battleHeroCards.Add(card);
        }
        // The menu may still hold one of the cards disposed above, so it is closed and lets go of
        // it.
        heroMenuPopup.Hide();
    }

    void RefreshHeroesList()
    {
        freeHeroCards.ForEach(card => card.Dispose());
        freeHeroCards.Clear();
        lockedHeroCards.ForEach(card => card.Dispose());
        lockedHeroCards.Clear();
        foreach (AppHero hero in features.heroes.heroes.GetAllItems().Where(hero => !deck.Contains(hero)))
        {
            AppHeroCard card = AppHeroCard.Create(TemplatePathApp.appHeroCard, hero, allHeroesContainer, features.app.viewsPool, features);
            card.onTap += OnAppHeroCardTap;
            MakeDraggable(card, fromList: true);
            freeHeroCards.Add(card);
        }
        // Heroes not yet owned, by rarity and then by id. The ordinal comparison gives the same
        // order in every culture.
        IEnumerable<AppHeroTemplate> locked = features.staticData.staticAppData.heroes.Values
            .Where(template => !features.heroes.heroes.ContainsItem(template.id))
            .OrderBy(template => template.rarity)
            .ThenBy(template => template.id, StringComparer.Ordinal);
        // Created after the owned heroes in the same container, so they are added behind them.
        foreach (AppHeroTemplate template in locked)
            lockedHeroCards.Add(LockedHeroCard.Create(template, allHeroesContainer, features.app.viewsPool, features));
        resetScrollRect = true;
        heroMenuPopup.Hide();
    }

    /// <summary>With three heroes: x 1, 0, -1, the middle one a step ahead and the sides turned a little inwards.</summary>
    void RebuildSquadModels()
    {
        DestroySquadModels();
        if (heroesSquadRenderer == null)
            return;
        int count = deck.Count;
        for (int i = 0; i < count; i++)
        {
            if (deck[i] is not { } hero || HeroPreviewModels.Create(features, hero, heroesSquadRenderer) is not { } model)
                continue;
            // Positions go by slot number, so an empty slot leaves a gap. With two slots x is 0.5
            // and -0.5, and the second one stands in front.
            model.localPosition = new Vector3(-(i - (count - 1) / 2f), model.localPosition.Y, i == 1 ? 0 : -0.5f);
            model.localRotation = Rotation.FromEuler(0, 10 - 10 * i);
            heroesSquadHeroViews.Add(model);
        }
    }

    void DestroySquadModels()
    {
        foreach (SceneObject model in heroesSquadHeroViews)
            model.Destroy();
        heroesSquadHeroViews.Clear();
    }

    void MakeDraggable(AppHeroCard card, bool fromList)
    {
        DraggableHeroCard draggable = card.sceneObject.GetOrAdd<DraggableHeroCard>();
        // GetOrAdd may return a component that already carries this handler. Removing it first
        // leaves exactly one subscription, and removing an absent handler does nothing.
        draggable.onDrag -= OnHeroCardDrag;
        draggable.onDrag += OnHeroCardDrag;
        draggable.SetupDragPolicy(fromList, fromList ? ListHoldSeconds : 0, allHeroesScrollRect);
    }

    void OnAppHeroCardTap(AppHeroCard card)
    {
        if (isDragging)
            return;
        bool isInDeck = battleHeroCards.Contains(card);
        // Scrolling comes before the menu opens, because the menu takes its place from the card's
        // position at that moment.
        if (!isInDeck)
            ScrollIntoTapBand(card);
        heroMenuPopup.Show(card, isInDeck);
    }

    /// <summary>Keeps a tapped list card where the menu that opens at it stays in view.</summary>
    void ScrollIntoTapBand(AppHeroCard card)
    {
        if (allHeroesScrollRect.content is not { } content)
            return;
        float y = content.anchoredPosition.Y + card.rectTransform.anchoredPosition.Y;
        // The shift moves the card just to the nearer limit: y at -500 gives +150, y at -100 gives
        // -90, and y at -200 gives 0.
        float shift = y > TapBandTop ? TapBandTop - y : y < TapBandBottom ? TapBandBottom - y : 0;
        if (shift == 0)
            return;
        content.anchoredPosition += new Vector2(0, shift);
        // Applies the new position at once; otherwise the menu would be placed from the card's old
        // screen position.
        UiSystem.current.UpdateLayout();
    }

    void OnHeroCardDrag(DraggableHeroCard draggable, HeroCardDragState state, Pointer pointer)
    {
        switch (state)
        {
            case HeroCardDragState.BeginDrag:
                BeginDrag(draggable, pointer);
                break;
            case HeroCardDragState.Drag:
                MovePreview(pointer.position);
                break;
            case HeroCardDragState.EndDrag:
                // Only a request: LateTick ends the drag, so a drop in the same frame still finds
                // the drag fields filled.
                endDragRequested = true;
                break;
        }
    }

    void BeginDrag(DraggableHeroCard draggable, Pointer pointer)
    {
        if (draggable.card is not { hero: { } hero } card)
            return;
        // Clears any drag still open, so that its source card becomes visible again before the
        // fields are overwritten.
        EndDrag();
        (draggingCard, draggingHero) = (card, hero);
        // IndexOf returns -1 for a list card, which is the value that marks a drag from the list.
        draggingFromDeckSlotIndex = battleHeroCards.IndexOf(card);
        heroMenuPopup.Hide();
        // The source card is made invisible rather than disabled, and stops taking hits so that it
        // does not cover the drop targets.
        draggingSourceCanvasGroup = card.sceneObject.GetOrAdd<CanvasGroup>();
        (draggingSourceCanvasGroup.alpha, draggingSourceCanvasGroup.takesHits) = (0, false);
        SceneObject dragLayer = ZorvUi.required.GetLayer(UiLayerId.Drag).sceneObject;
        draggingPreviewCard = AppHeroCard.Create(TemplatePathApp.appHeroCardSmall, hero, dragLayer, features.app.viewsPool, features);
        draggingPreviewCard.sceneObject.localScale = Vector3.One;
        draggingPreviewCard.SuppressNextTap();
        // The preview follows the pointer, so if it took hits it would lie between the pointer and
        // the slot or list below.
        draggingPreviewCard.sceneObject.GetOrAdd<CanvasGroup>().takesHits = false;
        MovePreview(pointer.position);
    }

    void MovePreview(Vector2 screenPoint)
    {
        if (draggingPreviewCard?.rectTransform is not { parent: { } layer } preview)
            return;
        // The pointer is in screen coordinates and the preview is placed in its layer's own space.
        // ignoresLayout keeps a layout on that layer from moving it.
        preview.Pin(Vector2.One / 2, layer.ScreenToLocal(screenPoint)).ignoresLayout = true;
    }

    /// <summary>
    /// May be called with no drag running, as Show, Hide, BeginDrag and Dispose do; the fields are
    /// then merely reset.
    /// </summary>
    void EndDrag()
    {
        endDragRequested = false;
        // A successful drop rebuilds the cards and may already have destroyed the source. After a
        // drop that changed nothing the card is still there and has to be made visible again.
        if (draggingSourceCanvasGroup.IsAlive())
            (draggingSourceCanvasGroup.alpha, draggingSourceCanvasGroup.takesHits) = (1, true);
        draggingSourceCanvasGroup = null;
        (draggingCard, draggingHero, draggingFromDeckSlotIndex) = (null, null, -1);
        draggingPreviewCard = Utils.SafeDispose(draggingPreviewCard);
    }

    void OnDeckSlotDrop(DraggableHeroCard draggable, HeroDeckSlotDropTarget target)
    {
        // Takes only the card of the current drag; a drop of some other card leaves the deck
        // alone.
        if (draggingCard == null || draggable.card != draggingCard)
            return;
        ApplyDropToDeck(target.slotIndex);
        endDragRequested = true;
    }

    /// <summary>Deck to deck swaps the two slots; list to deck replaces the slot's hero, who goes back to the list.</summary>
    void ApplyDropToDeck(int target)
    {
        if (features.story?.squads?.currentSquad is not { } squad || target < 0 || target >= squad.battleDeck.Count || draggingHero == null)
            return;
        if (draggingFromDeck)
        {
            int source = draggingFromDeckSlotIndex;
            // A drop on the card's own slot changes nothing, nor does one whose source slot no
            // longer exists in the deck.
            if (target == source || source >= squad.battleDeck.Count)
                return;
            // Read before the slot is overwritten. With A, B, C, dragging slot 0 to slot 2 gives
            // C, B, A; an empty target leaves the source slot empty.
            AppHero? replaced = squad.battleDeck[target];
            squad.SetHeroAt(target, draggingHero);
            squad.SetHeroAt(source, replaced);
        }
        else
        {
            squad.SetHeroAt(target, draggingHero);
        }
        // Sent once, after all writes. Between the two writes of a swap the dragged hero stands in
        // both slots, which listeners should not see.
        squad.NotifyBattleDeckChanged();
    }

    void OnHeroesListDrop(DraggableHeroCard draggable)
    {
        // A list card dropped back on the list needs no change, so only deck cards get past this
        // check.
        if (draggingCard == null || draggable.card != draggingCard || !draggingFromDeck)
            return;
        // The deck may have changed during the drag, so the slot is cleared only if it still holds
        // the dragged hero.
        if (features.story?.squads?.currentSquad is { } squad && draggingFromDeckSlotIndex < squad.battleDeck.Count
            && squad.battleDeck[draggingFromDeckSlotIndex] == draggingHero)
        {
            squad.SetHeroAt(draggingFromDeckSlotIndex, null);
            squad.NotifyBattleDeckChanged();
        }
        endDragRequested = true;
    }

    void OnClose()
    {
        features.audio.PlaySound(SoundId.ButtonTap);
        Hide();
    }

    void OnRandomize()
    {
        features.audio.PlaySound(SoundId.ButtonTap);
        // Does nothing without a squad. The cards are not redrawn here but in OnBattleDeckChanged.
        features.story?.squads?.currentSquad?.RandomizeBattleDeck();
    }

    void OnInventory()
    {
        // Hiding first ends a running drag and closes the hero's details before the inventory
        // opens.
        Hide();
        features.audio.PlaySound(SoundId.ButtonTap);
        features.inventory.ShowInventoryPopup();
    }
}
