/*
 * Ties a running session to the HUD, camera, input and windows of one match. OnCreated picks the
 * providers and builds the HUD parts, OnActivated subscribes to session events and binds the local
 * player, and OnUpdateView refreshes the HUD from the predicted frame. Every change of the
 * controlled unit goes through SetPlayerControlEntity, which keeps HUD, camera and input on the
 * same entity. Evacuation stops the session at once and the end of the game after a delay, while
 * OnDestroyed takes everything down in an order its parts depend on.
 */
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.SceneLink;
using Velkas.Client.View.Backpack;
using Velkas.Client.View.MapWindow;
using Velkas.Client.View.Markers;
using Velkas.Client.View.MatchCamera;
using Velkas.Client.View.PlayerInput;
using Velkas.Client.View.Tutorial;
using Velkas.Client.View.Ui;
using Velkas.Simulation.Autopilot;
using Velkas.Simulation.Events;
using Velkas.Simulation.Interactions;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;

namespace Velkas.Client.View;

/// <summary>
/// The root of a match's presentation: it builds the HUD, follows the unit the local player controls, and ends the match
/// when the squad has evacuated or some time after the round is over. It only ever reads the match.
/// </summary>
public sealed class GameView : SessionComponent
{
    public const string playerUiName = "PlayerUi";

    /// <summary>The HUD canvas; the match scene sets it.</summary>
    public SceneObject gameCanvas = null!;

    /// <summary>The match camera; the match scene sets it.</summary>
    public GameCameraController? cameraController;

    /// <summary>The match input; the match scene sets it.</summary>
    public GameInput? input;

    /// <summary>
    /// Health bars are tinted with these. Selected and team mate have the same green by default, so
    /// they look alike unless one is changed.
    /// </summary>
    public Color teamColorNeutral = new(0.5f, 0.5f, 0.5f, 1);
    public Color teamColorSelected = new(0, 1, 0, 1);
    public Color teamColorTeamMate = new(0, 1, 0, 1);
    public Color teamColorAlly = new(0.6784314f, 0.8470589f, 0.9019608f, 1);
    public Color teamColorEnemy = new(1, 0, 0, 1);

    GameInventoryWindow? inventoryWindow;
    GameMapWindow? mapWindow;
    GameMapRenderCamera? _mapRenderCamera;
    /// <summary>
    /// Set only while the delay after the game's end is running, so that evacuation, deactivation
    /// or a second end event can cancel it.
    /// </summary>
    Routine? postGameEndedShutdownRoutine;
    ModalWindow? quitDialog;
    /// <summary>
    /// Keeps the time-over flash to one per round; it is cleared whenever the game is not in its
    /// running state.
    /// </summary>
    bool _timeOverFlashTriggered;
    /// <summary>
    /// True when OnCreated made the providers itself. Only then may OnDestroyed dispose them;
    /// otherwise they belong to the app and outlive the match.
    /// </summary>
    bool ownsProviders;

    public static GameView? instance { get; private set; }

    public GameUi? ui { get; private set; }
    public PlayerUiController? localPlayerUiController { get; private set; }
    public EntityHudManager? entityHuds { get; private set; }
    public EntityViewUpdater? entityViewUpdater { get; private set; }
    public ITemplateProvider templateProvider { get; private set; } = null!;
    public IAssetProvider assetProvider { get; private set; } = null!;
    public IViewsPool viewsPool { get; private set; } = null!;
    public GameInput? gameInput => input;

    /// <summary>The sub-control entity when it is valid, else the control entity.</summary>
    public static EntityId ActiveControlEntity(EntityId controlEntity, EntityId subControlEntity) =>
        subControlEntity.isNone ? controlEntity : subControlEntity;

    /// <summary>
    /// Passing none for all three entities unbinds the HUD, camera and input, as OnDestroyed does.
    /// Once the HUD controller is gone the call does nothing.
    /// </summary>
    public void SetPlayerControlEntity(EntityId playerEntity, EntityId controlEntity, EntityId subControlEntity)
    {
        Log.Info($"SetPlayerControlEntity {controlEntity} {subControlEntity} running={Session.isRunning}");
        if (localPlayerUiController == null)
            return;
        Frame? frame = Session.isRunning ? Session.frame : null;

        // Only the first binding turns the camera behind the hero; later switches keep the player's view.
        bool rotateToEntityLook = localPlayerUiController.activeEntity.isNone;
        // Comes after the flag above is read, because the flag asks what was bound before this
        // call.
        localPlayerUiController.SetPlayerControlEntity(playerEntity, controlEntity, subControlEntity);
        EntityId active = ActiveControlEntity(controlEntity, subControlEntity);
        cameraController?.SetupCamera(frame, playerEntity, active, rotateToEntityLook);
        input?.look.UpdateLookInputMode(frame, active);
    }

    public override void OnUpdateView(SimulationGame game)
    {
        base.OnUpdateView(game);
        Frame frame = game.predictedFrame;
        // Goes first so that the inventory fill below is read for the player bound in this same
        // update.
        FollowLocalPlayer(frame);
        UpdateInventoryFill(frame);
        ApplyHudRestrictions(frame);
        UpdateTimeOverFlash(frame);
    }

    /// <summary>
    /// Asks whether to leave the location. The dialog goes with the match, and its Yes only stops a match that still runs.
    /// </summary>
    public ModalWindow? ShowQuitDialog()
    {
        // Returns null when there is no running match to leave or no app.
        if (!Session.isRunning || VelkasApp.instance == null)
            return null;
        CloseQuitDialog();
        quitDialog = StandardWindows.instance?.ShowYesNoWindow("Quit Location", "Do you want to quit location?", onYes: () =>
        {
            // Asked again at the click, since the session may have ended while the dialog was
            // open.
            if (Session.runner is { isRunning: true } runner)
                runner.Shutdown(ShutdownCause.Requested);
        });
        return quitDialog;
    }

    public bool IsQuitDialogShown() => quitDialog.IsAlive() && quitDialog!.sceneObject.isActive;

    /// <summary>The in-match backpack window; until it exists the key does nothing.</summary>
    public void ShowInventoryWindow()
    {
        // Without an app there are no features to ask, so the window is allowed.
        if (VelkasApp.instance is { } app && !InventoryHudRules.ShouldShowInventoryMapAndBattleButtons(app.features))
            return;
        if (!inventoryWindow.IsAlive())
        {
            // Created inactive and uninitialized, so that Initialize has run before Show makes it
            // visible. The window is then reused until it is no longer alive.
            inventoryWindow = ModalWindow.Create<GameInventoryWindow>(
                templateProvider.GetTemplate(TemplatePathGame.inventoryWindow), initialize: false, setActive: false);
            inventoryWindow.Initialize(this);
        }

        inventoryWindow.Show();
    }

    public bool IsInventoryWindowShowed() => inventoryWindow.IsAlive() && inventoryWindow.sceneObject.isActive;

    /// <summary>
    /// Builds the window on the first call and reuses it later; HideMapWindow only hides it, and
    /// OnDestroyed disposes it.
    /// </summary>
    public void ShowMapWindow()
    {
        if (!mapWindow.IsAlive())
        {
            mapWindow = ModalWindow.Create<GameMapWindow>(
                templateProvider.GetTemplate(TemplatePathGame.gameMapWindow), initialize: false, setActive: false);
            mapWindow.Initialize(this);
        }

        mapWindow.Show();
    }

    public void HideMapWindow()
    {
        if (mapWindow.IsAlive())
            mapWindow.Hide();
    }

    public bool IsMapWindowShown() => mapWindow.IsAlive() && mapWindow.sceneObject.isActive;

    /// <summary>Made on first use and kept; a later call only records the sizes.</summary>
    public GameMapRenderCamera GetOrCreateMapRenderCamera(float worldSizeX, float worldSizeZ)
    {
        _mapRenderCamera ??= new SceneObject("MapRenderCameraHolder", sceneObject).Add<GameMapRenderCamera>();
        _mapRenderCamera.Initialize(worldSizeX, worldSizeZ);
        return _mapRenderCamera;
    }

    /// <summary>
    /// Keeps the camera object, so a later GetOrCreateMapRenderCamera initializes the same one
    /// again.
    /// </summary>
    public void ReleaseMapRenderTexture() => _mapRenderCamera?.ReleaseRenderTexture();

    /// <summary>Pops the item, its name and the count up over the world point where it was picked up.</summary>
    public void ShowPickupFx(Vector3 point, string itemId, int count)
    {
        SceneObject shown = viewsPool.Take(TemplatePathGame.pickupFxUi);
        // Parented before it is placed, because the scale below comes from a canvas found among
        // its parents.
        shown.SetParent(ui?.markerContainer.sceneObject ?? gameCanvas);
        if ((cameraController?.mainCamera ?? HudCameras.Find()) is { } camera)
        {
            float scale = shown.GetInParents<Canvas>()?.root.scaleFactor ?? 1;
            LayoutRect.Of(shown).screenPosition = PickupNoticePoint(camera.WorldToScreen(point).AsVector2(), stage.screenSize, scale);
        }

        // A pooled object may carry the component from an earlier use, so it is added only when
        // missing.
        PickupFx notice = shown.GetOrAdd<PickupFx>();
        notice.Initialize(viewsPool, TemplatePathGame.pickupFxUi);
        notice.Setup(TemplatePathGame.inventoryIconsFolder + itemId, ResolveInventoryItemDisplayName(itemId), count);
    }

    /// <summary>Reference units above its point that a rising notice reaches, and below the top that the compass and timer keep.</summary>
    const float PickupNoticeReach = 180, HudTopBand = 170, PickupNoticeHalfWidth = 200;

    /// <summary>
    /// Where a pickup notice goes for a pickup seen at a screen point, in pixels (y up): there, unless it would rise into the
    /// compass and timer or run off a side, in which case as near as it can be.
    /// </summary>
    public static Vector2 PickupNoticePoint(Vector2 point, Vector2 screenSize, float pixelsPerUnit)
    {
        // On a 1920 by 1080 screen at scale 1, the highest allowed point is 1080 - 350 = 730 and
        // the side margin is 200, so a pickup at (50, 900) gets its notice at (200, 730).
        float highest = screenSize.Y - (PickupNoticeReach + HudTopBand) * pixelsPerUnit;
        // Capped at half the width so that the clamp's lower bound cannot pass its upper one,
        // which would throw. On a screen 300 wide at scale 1 the side is 150 and the notice sits
        // in the middle. Likewise, a highest point below zero counts as 0.
        float side = Math.Min(PickupNoticeHalfWidth * pixelsPerUnit, screenSize.X / 2);
        return new Vector2(Math.Clamp(point.X, side, screenSize.X - side), Math.Min(point.Y, Math.Max(highest, 0)));
    }

    /// <summary>
    /// Maps the simulation's building type to the id the camp model is asked with. A type missing
    /// here gives null, which ShowCampBuildingWindow reports as unknown, so a new building needs a
    /// line here.
    /// </summary>
    public static string? GetCampBuildingId(CampBuildingType buildingType) => buildingType switch
    {
        CampBuildingType.FuelTruck => "FuelTruck",
        CampBuildingType.MedVan => "MedVan",
        CampBuildingType.RaidBuggy => "RaidBuggy",
        CampBuildingType.Mothercar => "Mothercar",
        CampBuildingType.StorageTruck => "StorageTruck",
        _ => null,
    };

    /// <summary>A building of the convoy: what it is at now, and an offer of its next level for its price.</summary>
    public void ShowCampBuildingWindow(CampBuildingType buildingType)
    {
        // Each case that cannot lead to an upgrade ends in a plain message: no current camp, an
        // unknown type, a locked building or the top level. Only a building that passes them all
        // gets the offer.
        if (VelkasApp.instance?.features?.story?.camps?.currentCamp is not { } camp)
        {
            ShowMessage("Camp Building", $"{buildingType} interaction");
            return;
        }

        if (GetCampBuildingId(buildingType) is not { } id)
        {
            ShowMessage("Camp Building", $"Unknown building type: {buildingType}");
            return;
        }

        string title = GetCampBuildingTitle(camp, id);
        int level = camp.GetBuildingLevel(id);
        if (!camp.IsBuildingUnlocked(id))
        {
            ShowMessage(title, "Closed at the moment");
            return;
        }

        if (camp.GetNextBuildingLevel(id) is not { } next)
        {
            ShowMessage(title, $"Current level: {level}\nMax level reached.");
            return;
        }

        string offer = $"Current level: {level}\nUpgrade to level: {next.level}\nCost: {BuildPriceText(next.price)}\nUpgrade now?";
        StandardWindows.instance?.ShowYesNoWindow(title, offer, onYes: () =>
        {
            // The upgrade is tried only on Yes, and the model decides at that moment; a refusal
            // comes back as the reason shown. The level is read again after success, because the
            // one above is from before the upgrade.
            if (camp.TryUpgradeBuilding(id, out string? reason))
                ShowMessage(title, $"Upgrade complete.\nNew level: {camp.GetBuildingLevel(id)}");
            else
                ShowMessage(title, "Upgrade failed.\n" + reason);
        });
    }

    /// <summary>The building template's title, or the id where it has none.</summary>
    public static string GetCampBuildingTitle(StoryCampModel camp, string buildingId) =>
        camp.GetBuildingTemplate(buildingId)?.title is { Length: > 0 } title ? title : buildingId;

    /// <summary>"Free" for no price; a group lists its parts.</summary>
    public static string BuildPriceText(RewardData? reward) => reward switch
    {
        null => "Free",
        OpenedRewardData opened => JoinPrices(opened.items),
        CompositeRewardData composite => JoinPrices(composite.items),
        InventoryItemRewardData or ResourceRewardData => $"{((CountedRewardData)reward).itemId} x{((CountedRewardData)reward).value}",
        _ => reward.type.ToString(),
    };

    /// <summary>
    /// Falls back to the id when the app, the static data, the item's entry or its name is missing
    /// or empty, so a notice always has some text.
    /// </summary>
    public static string ResolveInventoryItemDisplayName(string itemId) =>
        VelkasApp.instance?.features?.staticData?.staticGameViewData?.inventoryItems.GetValueOrDefault(itemId)?.name is
        { Length: > 0 } name
            ? name
            : itemId;

    /// <summary>
    /// The providers come first because the HUD is taken from the pool, and the HUD comes before
    /// the controllers that are initialized with this view.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        if (VelkasApp.instance is { } app)
        {
            (assetProvider, templateProvider, viewsPool) = (app.assetProvider, app.templateProvider, app.viewsPool);
        }
        else
        {
            // With no app running, the view makes its own providers around one asset cache and
            // sets its own frame rate.
            stage.targetFrameRate = 30;
            var own = new CachedAssetProvider();
            (assetProvider, templateProvider, viewsPool) = (own, new AssetProviderTemplateAdapter(own), new ViewsPool(own));
            ownsProviders = true;
        }

        SceneObject hud = viewsPool.Take(TemplatePathGame.gameUi);
        hud.SetParent(gameCanvas);
        ui = hud.GetOrAdd<GameUi>();
        ui.Initialize(this);

        localPlayerUiController = new SceneObject(playerUiName, sceneObject).Add<PlayerUiController>();
        localPlayerUiController.Initialize(this);
        entityHuds = new SceneObject("EntityHuds", sceneObject).Add<EntityHudManager>();
        entityHuds.Initialize(this);
        // Searches the parent's subtree first, which takes in siblings, then its own. Inactive
        // objects count, so the updater is found even before it is switched on.
        entityViewUpdater = sceneObject.parent?.GetInChildren<EntityViewUpdater>(includeInactive: true)
            ?? sceneObject.GetInChildren<EntityViewUpdater>(includeInactive: true);
        cameraController?.Initialize(entityViewUpdater);
        if (VelkasApp.instance != null)
            AddFirstTimeCampComponents();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Log.Info("GameView activated");
        Session.Subscribe<EventOnCameraModeChanged>(this, OnCameraModeChanged);
        Session.Subscribe<EventOnPlayerEvacuated>(this, OnPlayerEvacuated);
        Session.Subscribe<EventOnGameEnded>(this, OnGameEnded);
        Session.Subscribe<EventOnPlayerControlEntityChanged>(this, OnPlayerControlEntityChanged);
        Session.Subscribe<EventOnCampBuildingInteracted>(this, OnCampBuildingInteracted);
        // A player may control a unit already when the view is activated, and no event would tell
        // of it, so the current state is read here. If no local player is found, everything is
        // unbound and FollowLocalPlayer binds later.
        if (Session.frame is { } frame && FindLocalPlayer(frame) is var (player, controller))
            SetPlayerControlEntity(player, controller.controlEntity, controller.subControlEntity);
        else
            SetPlayerControlEntity(EntityId.none, EntityId.none, EntityId.none);
        if (Session.frame is { } started)
            ui?.gameTasksPanel.Setup(started);
    }

    /// <summary>
    /// Undoes OnActivated: dropping the subscriptions keeps a second activation from handling each
    /// event twice, and stopping the routine keeps a delayed shutdown from reaching a later
    /// session.
    /// </summary>
    protected override void OnDeactivated()
    {
        postGameEndedShutdownRoutine?.Stop();
        postGameEndedShutdownRoutine = null;
        ui?.gameTasksPanel.ResetObject();
        Session.Unsubscribe(this);
        base.OnDeactivated();
    }

    protected override void OnDestroyed()
    {
        // Another view may have become the instance by now, and its entry must stay.
        if (instance == this)
            instance = null;
        Session.Unsubscribe(this);
        // Has to run while localPlayerUiController is still set, since SetPlayerControlEntity
        // returns early without it.
        SetPlayerControlEntity(EntityId.none, EntityId.none, EntityId.none);
        CloseQuitDialog();
        localPlayerUiController?.Dispose();
        localPlayerUiController?.sceneObject.Destroy();
        localPlayerUiController = null;
        if (inventoryWindow.IsAlive())
            inventoryWindow.Dispose();
        inventoryWindow = null;
        if (mapWindow.IsAlive())
            mapWindow.Dispose();
        mapWindow = null;
        ReleaseMapRenderTexture();
        _mapRenderCamera = null;
        entityHuds?.Dispose();
        entityHuds?.sceneObject.Destroy();
        entityHuds = null;
        // Left to the end because the HUD parts and windows above were built from these providers.
        // Of the three, the pool and the template provider go before the asset provider they were
        // built on.
        if (ownsProviders)
        {
            viewsPool.Dispose();
            templateProvider.Dispose();
            assetProvider.Dispose();
        }
    }

    static void ShowMessage(string title, string text) => StandardWindows.instance?.ShowMessageWindow(title, text);

    void CloseQuitDialog()
    {
        if (quitDialog.IsAlive())
            quitDialog!.Dispose();
        quitDialog = null;
    }

    /// <summary>They run in every match and find out for themselves whether it is the first-time camp.</summary>
    void AddFirstTimeCampComponents()
    {
        // Each is added only if the object lacks it, so components placed in the scene are not
        // doubled.
        if (sceneObject.Get<FtueCampFlowController>() == null)
            sceneObject.Add<FtueCampFlowController>();
        if (sceneObject.Get<FtueCampGuidanceView>() == null)
            sceneObject.Add<FtueCampGuidanceView>();
        if (sceneObject.Get<FtueCampNarrativeController>() == null)
            sceneObject.Add<FtueCampNarrativeController>();
    }

    /// <summary>The local player's own controller, not that of a bot in its slot.</summary>
    static (EntityId, PlayerController)? FindLocalPlayer(Frame frame)
    {
        // Gives null when there is no game or when no controller in the local slot qualifies. A
        // controller with a bot component still qualifies unless alwaysBot is set, so a player on
        // autopilot is found.
        if (Session.game is not { } game)
            return null;
        int slot = game.localPlayer;
        foreach (EntityId entity in frame.With<PlayerController>())
        {
            PlayerController controller = frame.Get<PlayerController>(entity);
            if (controller.player == slot && !(frame.TryGet(entity, out PlayerBotController bot) && bot.alwaysBot))
                return (entity, controller);
        }

        return null;
    }

    /// <summary>
    /// Asks whether the bot is steering now, unlike alwaysBot, which FindLocalPlayer uses to rule a
    /// controller out.
    /// </summary>
    static bool IsAutopilotOn(Frame frame, EntityId player) =>
        frame.TryGet(player, out PlayerBotController bot) && bot.active;

    /// <summary>
    /// Control changes are not followed while the autopilot steers, and switching it off raises no event; so whenever it
    /// is off, the HUD moves to whatever unit the player controls by now. This also binds a player who joined late.
    /// </summary>
    void FollowLocalPlayer(Frame frame)
    {
        if (localPlayerUiController is not { } hud || FindLocalPlayer(frame) is not var (player, controller))
            return;
        if (IsAutopilotOn(frame, player))
            return;
        // Rebinds only on a difference; without this test the camera and input would be set up
        // again on every update.
        if (hud.playerEntity != player || hud.controlEntity != controller.controlEntity
            || hud.subControlEntity != controller.subControlEntity)
            SetPlayerControlEntity(player, controller.controlEntity, controller.subControlEntity);
    }

    void UpdateInventoryFill(Frame frame)
    {
        if (ui?.inventoryFill is not { } fill || localPlayerUiController == null
            || (VelkasApp.instance is { } app && !InventoryHudRules.ShouldShowInventoryMapAndBattleButtons(app.features)))
            return;
        // InventoryFill can go above 1 when more is carried than the capacity, so the bar's share
        // is clamped here.
        fill.fillAmount = Math.Clamp(InventoryFill(frame, localPlayerUiController.playerEntity), 0, 1);
    }

    /// <summary>Items carried over capacity; a stack counts each of its items.</summary>
    public static float InventoryFill(Frame frame, EntityId player)
    {
        // The capacity test also keeps the division below from dividing by zero.
        if (player.isNone || !frame.TryGet(player, out Inventory inventory) || inventory.capacity <= 0)
            return 0;
        int items = 0;
        if (inventory.items.isAllocated)
        {
            // Empty slots add nothing. With a capacity of 20 and two stacks of 3 and 5 items, the
            // result is 8 / 20 = 0.4.
            foreach (InventoryItem item in frame.List(inventory.items))
                items += item.type == InventoryItemType.None ? 0 : InventoryUtils.GetItemCount(item);
        }

        return (float)items / inventory.capacity;
    }

    /// <summary>
    /// Runs on each update, so the buttons follow a feature that unlocks during the match.
    /// </summary>
    void ApplyHudRestrictions(Frame frame)
    {
        if (ui == null)
            return;
        bool tutorial = frame.gameController.gameType == GameType.Tutorial;
        SetShown(ui.menuButton.sceneObject, !tutorial);
        // The first-time camp teaches the controls by hand; the autopilot would play it for the player.
        if (ui.botTogglePanel != null)
            SetShown(ui.botTogglePanel.sceneObject, !tutorial);
        if (ui.inventoryFill == null)
            return;
        bool inventory = VelkasApp.instance is not { } app || InventoryHudRules.ShouldShowInventoryMapAndBattleButtons(app.features);
        SetShown(ui.inventoryButton.sceneObject, inventory);
        SetShown(ui.inventoryFill.sceneObject, inventory);
    }

    /// <summary>
    /// Writes only on a change, because this is called on every update.
    /// </summary>
    static void SetShown(SceneObject target, bool shown)
    {
        if (target.isActive != shown)
            target.isActive = shown;
    }

    void UpdateTimeOverFlash(Frame frame)
    {
        ref GameController game = ref frame.gameController;
        if (!GameModeRules.GameTypeUsesRoundTimer(game.gameType))
            return;
        // Clearing the flag here lets the next running round flash again.
        if (game.gameState != GameState.Running)
        {
            _timeOverFlashTriggered = false;
            return;
        }

        var remaining = game.gameDuration - game.gameTime;
        // With a lead of 10 seconds, say, a round of 300 would flash on the first update with
        // gameTime from 290 up to but not including 300. A round that has already run out does not
        // flash.
        if (_timeOverFlashTriggered || remaining <= 0 || remaining > MagicNumbers.timeOverFxLeadSeconds)
            return;
        _timeOverFlashTriggered = true;
        SceneObject? parent = ui?.sceneObject ?? gameCanvas;
        SceneObject flash = viewsPool.Take(TemplatePathGame.timeOverFx);
        // With nothing to attach to, the flash goes back to the pool and the flag is cleared, so
        // the next update tries again.
        if (parent == null)
        {
            viewsPool.Release(TemplatePathGame.timeOverFx, flash);
            _timeOverFlashTriggered = false;
            return;
        }

        flash.SetParent(parent);
        // Puts the flash after its siblings, so the rest of the HUD does not cover it.
        flash.siblingIndex = int.MaxValue;
        TimeOverFlashAnimation animation = flash.GetOrAdd<TimeOverFlashAnimation>();
        animation.Initialize(viewsPool, TemplatePathGame.timeOverFx);
        animation.Play();
    }

    bool IsLocal(int player) => Session.IsLocal(player);

    /// <summary>
    /// A new camera mode turns the camera to the unit's look even though the unit is already bound,
    /// unlike a switch of units in SetPlayerControlEntity.
    /// </summary>
    void OnCameraModeChanged(EventOnCameraModeChanged happened)
    {
        if (!IsLocal(happened.player) || localPlayerUiController is not { } hud)
            return;
        Frame? frame = Session.frame;
        cameraController?.SetupCamera(frame, hud.playerEntity, hud.activeEntity, rotateToEntityLook: true);
        input?.look.UpdateLookInputMode(frame, hud.activeEntity);
    }

    void OnPlayerControlEntityChanged(EventOnPlayerControlEntityChanged happened)
    {
        // Skipped while the autopilot steers; FollowLocalPlayer catches up once it is off.
        if (!IsLocal(happened.player) || Session.frame is not { } frame || IsAutopilotOn(frame, happened.playerEntity))
            return;
        SetPlayerControlEntity(happened.playerEntity, happened.controlEntity, happened.subControlEntity);
    }

    void OnPlayerEvacuated(EventOnPlayerEvacuated happened)
    {
        if (!IsLocal(happened.player))
            return;
        // Recorded before the shutdown below, while the frame can still be read. It applies only
        // in the tutorial, with Home still locked and the whole squad dead.
        if (VelkasApp.instance is { } app && Session.frame is { } frame && frame.gameController.gameType == GameType.Tutorial
            && !app.features.unlocks.IsFeatureUnlocked(FeatureUnlockId.Home)
            && PlayerControllerUtils.AreAllSquadMembersDead(frame, happened.playerEntity))
        {
            app.features.tutorial.ftueCampPendingEnd = TutorialFeature.FtueCampEndKind.WipeRestart;
        }

        // The session is stopped right here, so a shutdown still waiting from the game's end is
        // cancelled.
        postGameEndedShutdownRoutine?.Stop();
        postGameEndedShutdownRoutine = null;
        Session.runner?.Shutdown(ShutdownCause.Requested);
    }

    void OnGameEnded(EventOnGameEnded _)
    {
        // A repeated end event starts the wait afresh instead of running two waits side by side.
        postGameEndedShutdownRoutine?.Stop();
        postGameEndedShutdownRoutine = StartRoutine(ShutdownAfterGameEnded());
    }

    IEnumerable<Wait> ShutdownAfterGameEnded()
    {
        yield return Wait.RealSeconds(MagicNumbers.postGameEndedAutoShutdownDelaySeconds);
        // The routine lets go of its own handle first, so that an OnDeactivated brought on by the
        // shutdown does not stop a routine that is still running.
        postGameEndedShutdownRoutine = null;
        if (Session.runner is { isRunning: true } runner)
            runner.Shutdown(ShutdownCause.Requested);
    }

    void OnCampBuildingInteracted(EventOnCampBuildingInteracted happened)
    {
        if (IsLocal(happened.player))
            ShowCampBuildingWindow(happened.buildingType);
    }

    /// <summary>
    /// Calls BuildPriceText for each part, so groups may hold groups: parts "wood" with 5 and
    /// "scrap" with 2 give "wood x5, scrap x2". Null entries are dropped before they could read as
    /// "Free", and parts with empty text leave no stray comma.
    /// </summary>
    static string JoinPrices<T>(IEnumerable<T>? items) where T : RewardData? =>
        items == null ? "" : string.Join(", ", items.OfType<RewardData>().Select(BuildPriceText).Where(text => text != ""));
}
