/*
 * Shows the local player's backpack in a slot panel and redraws it when match events touch that
 * player or the squad. Show and Hide only switch the scene object; activation subscribes and
 * refreshes at once, deactivation unsubscribes. Event handlers just set isDirty, and the next Tick
 * redraws once however many events came in. The late frame hook watches the cancel inputs to close
 * the window.
 */
using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Simulation.Events;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Players;

namespace Velkas.Client.View.Backpack;

/// <summary>The local player's backpack during a match: a grid of what the squad carries and how full it is.</summary>
public sealed class GameInventoryWindow : ModalWindow
{
    const int MinVisibleSlots = 16;
    /// <summary>
    /// Entries are rounded up to whole rows: 17 give 8 * (24 / 8) = 24 slots, while 16 or fewer
    /// stay at the minimum.
    /// </summary>
    const int Columns = 8;

    public Button closeButton = null!;
    public Button? mapButton;
    public GameInventoryPanel inventoryPanel = null!;
    /// <summary>
    /// True when the last late frame saw escape or the gamepad's right face button held.
    /// </summary>
    public bool cancelKeyState;
    public bool isSubscribed;
    public bool isDirty;
    public GameView? gameView;

    /// <summary>
    /// None while there is no view, controller or player; the handlers below then mark nothing.
    /// </summary>
    EntityId localPlayer => gameView?.localPlayerUiController?.playerEntity ?? EntityId.none;

    /// <summary>At least 16 slots, and whole rows of 8 beyond that.</summary>
    public static int VisibleSlots(int entries) => Math.Max(MinVisibleSlots, Columns * ((entries + Columns - 1) / Columns));

    public void Initialize(GameView view)
    {
        // Set before the call below, which hands the view's pool to the panel.
        gameView = view;
        Initialize();
    }

    public override bool Initialize()
    {
        // The base returning false stops here, so the buttons do not get their handlers twice.
        if (!base.Initialize())
            return false;
        closeButton.clicked += Hide;
        mapButton?.clicked += OpenMap;
        if (gameView != null)
            inventoryPanel.Initialize(gameView.viewsPool);
        return true;
    }

    public void Show() => sceneObject.isActive = true;

    public void Hide() => sceneObject.isActive = false;

    public override void OnNativeBackButton() => Hide();

    public void Refresh()
    {
        // Without a running frame, a backpack or an allocated item list the panel keeps what it
        // last showed.
        if (!isInitialized || Session.frame is not { } frame || !frame.TryGet(localPlayer, out Inventory backpack)
            || !backpack.items.isAllocated)
        {
            return;
        }

        FrameList<InventoryItem> items = frame.List(backpack.items);
        // VisibleSlots never falls below the number of entries, so the panel's fill total covers
        // the whole backpack.
        inventoryPanel.Setup(frame, items, VisibleSlots(items.count), backpack.capacity);
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        closeButton.clicked -= Hide;
        mapButton?.clicked -= OpenMap;
        Unsubscribe();
        base.Dispose();
        gameView = null;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // A hold seen in an earlier showing must not let a release close the window now.
        cancelKeyState = false;
        callTick = true;
        Subscribe();
        // Changes made while the window was closed raised no mark, as it was not subscribed, so it
        // reads the backpack afresh.
        Refresh();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        callTick = false;
        Unsubscribe();
    }

    protected override void Tick()
    {
        if (!isDirty)
            return;
        isDirty = false;
        Refresh();
    }

    protected override void OnLateFrame()
    {
        // Reports another window being on top but does not stop the input handling below.
        if (ZorvUi.instance?.windows is { currentWindow: { } top } && top != this)
            Log.Error($"Window invalid update: {sceneObject.name}");

        // A release closes the window only once the cancel input was seen held while it was open.
        Devices devices = stage.devices;
        ButtonState escape = devices.keyboard[Key.Escape], back = devices.gamepad[GamepadButton.FaceRight];
        bool released = escape.wasReleased || back.wasReleased;
        // Held in one frame and released in the next closes the window; a release with no hold
        // seen before it does nothing.
        if (cancelKeyState && released)
        {
            cancelKeyState = false;
            Hide();
            return;
        }

        cancelKeyState = escape.isHeld || back.isHeld;
    }

    void OpenMap()
    {
        Hide();
        gameView?.ShowMapWindow();
    }

    void Subscribe()
    {
        // Keeps a repeated activation from registering each handler twice.
        if (isSubscribed)
            return;
        isSubscribed = true;
        Session.Subscribe<EventOnInventoryItemAdded>(this, added => MarkDirtyFor(added.entity));
        Session.Subscribe<EventOnInventoryItemRemoving>(this, removing => MarkDirtyFor(removing.entity));
        Session.Subscribe<EventOnEntityRespawn>(this, respawned => MarkDirtyForSquad(respawned.entity));

        // The two events above are never raised by the match, so pickups and a fallen hero's dropped share refresh it.
        Session.Subscribe<EventOnLootPickup>(this, picked => MarkDirtyForSquad(picked.sourceEntity));
        Session.Subscribe<EventOnEntityDeath>(this, died => MarkDirtyForSquad(died.entity));
    }

    void Unsubscribe()
    {
        if (!isSubscribed)
            return;
        isSubscribed = false;
        // Removes by subscriber, so the single call covers all the events registered above with
        // this window.
        Session.Unsubscribe(this);
    }

    /// <summary>
    /// The |= keeps a mark set by an earlier event in the same tick. The check for none keeps an
    /// event without an entity from matching a missing player.
    /// </summary>
    void MarkDirtyFor(EntityId entity) => isDirty |= !localPlayer.isNone && entity == localPlayer;

    /// <summary>
    /// The event names a unit, not the player, so its PlayerLink is followed to the owner. A unit
    /// without that link in the current frame marks nothing.
    /// </summary>
    void MarkDirtyForSquad(EntityId unit) => isDirty |= Session.isRunning && !localPlayer.isNone
        && Session.frame is { } frame && frame.TryGet(unit, out PlayerLink link) && link.playerEntity == localPlayer;
}
