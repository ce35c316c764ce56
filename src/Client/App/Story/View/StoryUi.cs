/*
 * Turns buttons, map taps, keys and the gamepad into calls on the story view, and shows what the
 * story and the selected point hold. Init must come first, as it wires the events and creates the
 * neighbour titles; Show and Hide may then alternate, and Dispose undoes both. SetSelectedPoint
 * decides which mission buttons are visible, and the confirm key and the idle hint go by that
 * visibility. Selections and button presses that concern missions restart the idle timer.
 */
namespace Velkas.Client.App.Story.View;

/// <summary>
/// The campaign screen over the map: mission buttons, the battle deck, the region and point titles and the day counter.
/// Keys and the gamepad reach the same actions, and the mission button pulses when the player stays idle.
/// </summary>
public sealed class StoryUi : UiElement
{
    public const float MapIdleHintDelaySeconds = 20.0f;
    public const string safeLocationDescription = "Danger: No\nLoot: No";
    public const string defaultLocationDescription = "Danger: <color=yellow>Medium</color>\nLoot: <color=yellow>Medium</color>";
    public const string dangerLocationDescription = "Danger: <color=orange>High</color>\nLoot: <color=green>High</color>";

    IAppFeatureProvider? features;
    Routine? idleHint;
    /// <summary>
    /// Runs parallel to the squad's battle deck: the card at index i belongs to deck place i, with
    /// null where no card is drawn.
    /// </summary>
    readonly List<AppHeroCard?> battleHeroCards = [];

    public MapCameraZoomPan mapZoomPan = null!;
    public Button selectMissionButton = null!;
    public Button prevMissionButton = null!;
    public Button nextMissionButton = null!;
    public Button enterLocationButton = null!;
    public Button playMissionButton = null!;
    public Button campButton = null!;
    public Button heroesButton = null!;
    public Button inventoryButton = null!;
    public LayoutRect[] battleHeroSlots = [];
    public SceneObject currentMapRegionPanel = null!;
    public Text currentMapRegionTitle = null!;
    public SceneObject currentMapPointPanel = null!;
    public Text currentMapPointTitle = null!;
    public Text currentMapPointDescription = null!;
    public Text daysValueText = null!;
    public StoryRegionTitlePanel? regionTitlePanel;
    public LayoutRect? neighbourRegionTitlesParent;
    public float neighbourTitleTerrainOffsetY = 2;
    public float neighbourTitleFallbackTerrainYThreshold = 0.5f;

    public MapCameraController? mapCameraController { get; private set; }

    public StoryNeighbourRegionTitles neighbourRegionTitles { get; private set; } = null!;

    public IReadOnlyList<AppHeroCard?> heroCards => battleHeroCards;

    /// <summary>
    /// An unlisted or null map name gives "Wasteland", so the description has an environment in
    /// every case.
    /// </summary>
    public static string GetEnvironmentNameFromMap(string? map) => map switch
    {
        "01_Camp" => "Camp",
        "02_Desert" => "Desert",
        "04_Jungles" => "Jungles",
        "05_Rocks" => "Desert Mountains",
        "06_DesertTown" => "Ruined Town",
        "07_NightDesertTown" => "Night Ruined Town",
        "08_Prairie" => "Prairie",
        "09_Forest" => "Forest",
        "10_SnowMountains" => "Snow Mountains",
        _ => "Wasteland",
    };

    /// <summary>
    /// The features are stored first because Initialize uses them to listen for deck changes.
    /// </summary>
    public void Init(IAppFeatureProvider features)
    {
        this.features = features;
        Initialize();
    }

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        // The base check above keeps these handlers from being added twice, which would run each
        // action twice per click. Dispose must remove the same set.
        selectMissionButton.clicked += OnSelectMission;
        prevMissionButton.clicked += OnPrevMission;
        nextMissionButton.clicked += OnNextMission;
        playMissionButton.clicked += OnPlayMission;
        // Entering the camp and playing an encounter share one handler, as the story view is given
        // the selected point either way.
        enterLocationButton.clicked += OnPlayMission;
        campButton.clicked += OnCamp;
        heroesButton.clicked += OnHeroes;
        inventoryButton.clicked += OnInventory;
        mapZoomPan.onTap += OnMapTap;
        // The parent, offset and threshold are handed over here once, so changing those fields
        // later has no effect on the titles.
        neighbourRegionTitles = new StoryNeighbourRegionTitles(
            neighbourRegionTitlesParent, neighbourTitleTerrainOffsetY, neighbourTitleFallbackTerrainYThreshold);
        if (regionTitlePanel is { isInitialized: false })
            regionTitlePanel.Initialize();
        features?.heroes.events.AddListener(HeroesEventType.BattleDeckChanged, OnBattleDeckChanged);
        return true;
    }

    public void Show(MapCameraController? cameraController)
    {
        // The camera must be stored before the region title is updated below, because the
        // neighbour titles need it to follow their anchors.
        mapCameraController = cameraController;
        mapZoomPan.SetupCamera(cameraController);
        // Activation comes before the title and timer calls: neighbour titles are not built, and
        // the idle hint does not start, while the object is inactive.
        sceneObject.isActive = true;
        regionTitlePanel?.DismissThreatTooltip();
        UpdateDaysCounter();
        bool extras = InventoryHudRules.ShouldShowInventoryMapAndBattleButtons(features);
        inventoryButton.sceneObject.isActive = extras;
        campButton.sceneObject.isActive = extras;
        RefreshBattleDeck();
        UpdateCurrentMapRegionTitle(features?.story.camps.currentCamp?.mapPoint?.region);
        // Clears the point's texts and hides their panel; the mission buttons are left to
        // SetSelectedPoint.
        UpdateCurrentMapPointTitle(null);
        RestartMapIdleHintTimer();
    }

    /// <summary>
    /// Also called by Dispose on a screen that may never have been initialized, hence the null
    /// check on the neighbour titles.
    /// </summary>
    public void Hide()
    {
        idleHint?.Stop();
        idleHint = null;
        regionTitlePanel?.DismissThreatTooltip();
        neighbourRegionTitles?.Clear();
        sceneObject.isActive = false;
        mapZoomPan.SetupCamera(null);
    }

    /// <summary>
    /// Without a target only the select button shows. With one, previous and next appear together
    /// with enter for the camp, or with play for either kind of encounter.
    /// </summary>
    public void SetSelectedPoint(StoryMapPointModel? point)
    {
        RestartMapIdleHintTimer();
        UpdateCurrentMapPointTitle(point);
        IMapPointTarget? target = point?.currentTarget;
        selectMissionButton.sceneObject.isActive = target == null;
        prevMissionButton.sceneObject.isActive = target != null;
        nextMissionButton.sceneObject.isActive = target != null;
        enterLocationButton.sceneObject.isActive = target is StoryCampModel;
        playMissionButton.sceneObject.isActive = target is StoryEncounterModel or StoryStaticEncounterModel;
    }

    public void UpdateCurrentMapPointTitle(StoryMapPointModel? point)
    {
        (currentMapPointTitle.text, currentMapPointDescription.text) = point?.currentTarget switch
        {
            StoryCampModel camp => (camp.title, "Environment: " + GetEnvironmentNameFromMap("01_Camp") + "\n" + safeLocationDescription),
            StoryEncounterModel encounter => (encounter.title ?? "",
                "Environment: " + GetEnvironmentNameFromMap(encounter.gameMap) + "\n" + defaultLocationDescription),
            StoryStaticEncounterModel landmark => (landmark.title ?? "",
                "Online deathmatch battleground\n\nEnvironment: " + GetEnvironmentNameFromMap(landmark.gameMap) + "\n" + dangerLocationDescription),
            _ => ("", ""),
        };
        // Depends on the point, not its target, so a point without a target shows the panel with
        // empty texts.
        currentMapPointPanel.isActive = point != null;
    }

    /// <summary>
    /// A null region empties the title text but leaves the title panel's last content. The
    /// neighbour titles are refreshed in both cases, which clears them if there is no camp.
    /// </summary>
    public void UpdateCurrentMapRegionTitle(StoryMapRegionModel? region)
    {
        currentMapRegionTitle.text = region?.config.name ?? "";
        if (region != null)
            regionTitlePanel?.Show(region, appendRegionSuffix: true);
        RefreshNeighbourRegionTitles();
    }

    public void RefreshNeighbourRegionTitles() =>
        neighbourRegionTitles?.Refresh(
            sceneObject.isActiveInHierarchy, mapCameraController, features, features?.storyView, rectTransform, sceneObject);

    public void UpdateDaysCounter() => daysValueText.text = $"Day {features?.story.day ?? 0}";

    public void RefreshBattleDeck()
    {
        // The old cards are disposed before the list is cleared, since the list is what this
        // screen uses to reach them. With no current squad the deck then stays empty.
        foreach (AppHeroCard? card in battleHeroCards)
            card?.Dispose();
        battleHeroCards.Clear();
        if (features?.story.squads.currentSquad is not { } squad)
            return;
        for (int i = 0; i < squad.battleDeck.Count; i++)
        {
            // A null is added instead of skipping, to keep card and deck indexes equal. A deck of
            // hero, empty, hero with two slots gives card, null, null.
            if (squad.battleDeck[i] is not { } hero || i >= battleHeroSlots.Length)
            {
                battleHeroCards.Add(null);
                continue;
            }

            AppHeroCard card = AppHeroCard.Create(
                TemplatePathApp.appHeroCardSmall, hero, battleHeroSlots[i].sceneObject, features.app.viewsPool, features);
            SceneObjectUtils.StretchRectTransform(card.rectTransform);
            battleHeroCards.Add(card);
        }
    }

    /// <summary>
    /// Stops the running hint before starting another, so there is never more than one wait or
    /// pulse from this screen. Nothing starts while the Home feature is locked or the screen is
    /// inactive.
    /// </summary>
    public void RestartMapIdleHintTimer()
    {
        idleHint?.Stop();
        idleHint = null;
        if (IsHomeUnlocked() && sceneObject.isActiveInHierarchy)
            idleHint = StartRoutine(IdleHint());
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        // Hiding first stops the hint and detaches the camera while the fields are still in place.
        Hide();
        neighbourRegionTitles?.Dispose();
        // The handlers exist only after Initialize, and before it the button fields may still be
        // null.
        if (isInitialized)
        {
            selectMissionButton.clicked -= OnSelectMission;
            prevMissionButton.clicked -= OnPrevMission;
            nextMissionButton.clicked -= OnNextMission;
            playMissionButton.clicked -= OnPlayMission;
            enterLocationButton.clicked -= OnPlayMission;
            campButton.clicked -= OnCamp;
            heroesButton.clicked -= OnHeroes;
            inventoryButton.clicked -= OnInventory;
            mapZoomPan.onTap -= OnMapTap;
            features?.heroes.events.RemoveListener(HeroesEventType.BattleDeckChanged, OnBattleDeckChanged);
        }

        base.Dispose();
        // Cleared last, because removing the deck listener above needs it.
        features = null;
    }

    /// <summary>
    /// Ticks are requested only once the buttons are wired; activating the object before Initialize
    /// leaves them off.
    /// </summary>
    protected override void OnActivated() => callTick = isInitialized;

    protected override void OnDeactivated() => callTick = false;

    protected override void Tick() => UpdateInput();

    void UpdateInput()
    {
        // Input is ignored while the UI is blocked or a window is open, so a key meant for a
        // window does not also move the map's selection.
        if (ZorvUi.instance is not { } ui || ui.uiBlocker.isBlocked || ui.windows?.currentWindow != null || features == null)
            return;
        ButtonSet<Key> keys = stage.devices.keyboard;
        Gamepad pad = stage.devices.gamepad;
        // Keys and buttons are read on every platform; only the on-screen layout follows the mobile rules.
        bool menu = pad[GamepadButton.Start].wasReleased || keys[Key.F10].wasReleased;
        // Releases are read instead of presses, so holding a key down triggers its action once.
        bool centre = pad[GamepadButton.FaceBottom].wasReleased || keys[Key.Space].wasReleased;
        bool confirm = pad[GamepadButton.FaceLeft].wasReleased || keys[Key.Enter].wasReleased;
        bool previous = pad[GamepadButton.PadLeft].wasReleased || keys[Key.Comma].wasReleased;
        bool next = pad[GamepadButton.PadRight].wasReleased || keys[Key.Period].wasReleased;
        // Acts as a tap on the middle of the screen: at 1920 by 1080 that is the point 960, 540.
        if (centre)
            features.storyView.OnMapTap(stage.screenSize / 2);
        if (confirm)
        {
            // Confirm does what the visible button would do, with select tried first. If none of
            // the three is visible, it does nothing.
            if (selectMissionButton.sceneObject.isActiveInHierarchy)
                OnSelectMission();
            else if (playMissionButton.sceneObject.isActiveInHierarchy || enterLocationButton.sceneObject.isActiveInHierarchy)
                OnPlayMission();
        }

        // Previous wins when both are released in the same frame, so the selection moves one step
        // at most.
        if (previous)
            OnPrevMission();
        else if (next)
            OnNextMission();
        if (menu)
            StandardWindows.instance?.ShowYesNoWindow("Quit Game", "Do you want to quit game?", stage.RequestQuit, null, null, null);
    }

    bool IsHomeUnlocked() => features?.unlocks.IsFeatureUnlocked(FeatureUnlockId.Home) ?? false;

    /// <summary>
    /// Loops for as long as the screen is active and Home is unlocked, waiting the full delay
    /// before each pulse. Any restart of the timer replaces this routine and begins the delay anew.
    /// </summary>
    IEnumerable<Wait> IdleHint()
    {
        while (sceneObject.isActiveInHierarchy && IsHomeUnlocked())
        {
            yield return Wait.RealSeconds(MapIdleHintDelaySeconds);
            // Both conditions are tested again because either may have changed during the wait.
            if (!sceneObject.isActiveInHierarchy || !IsHomeUnlocked())
                yield break;
            // With the camp selected neither button is visible, so this round passes without a
            // pulse and the wait begins again.
            Button? pulsed = selectMissionButton.sceneObject.isActiveInHierarchy ? selectMissionButton
                : playMissionButton.sceneObject.isActiveInHierarchy ? playMissionButton : null;
            if (pulsed != null)
                yield return Wait.For(Pulse(pulsed.sceneObject));
        }
    }

    /// <summary>
    /// Swells the target twice along half a sine wave. At 0.275 of 0.55 seconds the sine is 1 and
    /// the scale 1.18 times the base; at both ends it is back near the base. The two passes take
    /// about 1.1 seconds.
    /// </summary>
    IEnumerable<Wait> Pulse(SceneObject target)
    {
        const float PassSeconds = 0.55f;
        Vector3 baseScale = target.localScale;
        try
        {
            for (int pass = 0; pass < 2; pass++)
            {
                // Unscaled time keeps the pulse at the same speed when game time is slowed or
                // paused.
                for (float elapsed = 0; elapsed < PassSeconds; elapsed += stage.time.unscaledDelta)
                {
                    target.localScale = baseScale * (1 + 0.18f * Math.Clamp(MathF.Sin(elapsed / PassSeconds * MathF.PI), 0, 1));
                    yield return Wait.nextFrame;
                }
            }
        }
        finally
        {
            // Runs at the normal end and also when the iterator is disposed halfway. Otherwise the
            // button could stay enlarged, and the next pulse would take that size as its base.
            target.localScale = baseScale;
        }
    }

    /// <summary>
    /// The select button shows only while no target is selected, and it uses the same step as next.
    /// </summary>
    void OnSelectMission()
    {
        RestartMapIdleHintTimer();
        features?.storyView.SelectNextMapPoint();
    }

    void OnPrevMission()
    {
        RestartMapIdleHintTimer();
        features?.storyView.SelectPrevMapPoint();
    }

    void OnNextMission()
    {
        RestartMapIdleHintTimer();
        features?.storyView.SelectNextMapPoint();
    }

    void OnPlayMission()
    {
        RestartMapIdleHintTimer();
        regionTitlePanel?.DismissThreatTooltip();
        // Nothing is entered when no point is selected or the selected view has no model.
        if (features?.storyView.selectedMapPoint?.pointModel is { } point)
            features.storyView.EnterMapPoint(point);
    }

    void OnCamp()
    {
        regionTitlePanel?.DismissThreatTooltip();
        // Selects the camp's point on the map without entering it. Both the region and the map
        // point are required, because the view is looked up by their two ids.
        if (features?.story.camps.currentCamp is { region: { } region, mapPoint: { } point })
            features.storyView.SelectMapPoint(features.storyView.GetPoint(region.id, point.id));
    }

    void OnHeroes()
    {
        regionTitlePanel?.DismissThreatTooltip();
        features?.heroesUi.ShowHeroesWindow();
    }

    void OnInventory()
    {
        regionTitlePanel?.DismissThreatTooltip();
        features?.inventory.ShowInventoryPopup();
    }

    void OnMapTap(Vector2 screenPoint)
    {
        RestartMapIdleHintTimer();
        features?.storyView.OnMapTap(screenPoint);
    }

    /// <summary>
    /// Rebuilds all cards, so a change to any deck place is covered without comparing old and new.
    /// </summary>
    void OnBattleDeckChanged(IEvent _) => RefreshBattleDeck();
}
