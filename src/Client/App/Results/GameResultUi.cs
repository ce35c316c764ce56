/*
 * Shows whether a battle was won, fills the loot grid and raises one event when the player leaves.
 * Init has to come first, since it readies the grid, hooks the button and turns ticking on. Either
 * setup method then switches the two verdict panels and fills the grid, from a finished loot list
 * or from a frame. The button and the confirm key, polled in Tick, meet in one handler.
 */
using Platform.Deterministic.Frames;
using Velkas.Client.App.Windows;
using Velkas.Client.View.Backpack;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Results;

namespace Velkas.Client.App.Results;

/// <summary>The verdict, the loot and the way out of the result screen.</summary>
public sealed class GameResultUi : UiElement
{
    public LayoutRect hudRoot = null!;
    public Button okButton = null!;
    public SceneObject completePanel = null!;
    public SceneObject failedPanel = null!;
    public GameInventoryPanel inventoryPanel = null!;

    IAppFeatureProvider? features;

    readonly DialogKey okKey = DialogKey.Confirm();

    public event Action? onOkButtonTap;

    public void Init(IAppFeatureProvider features)
    {
        this.features = features;
        // The handler is attached only when Initialize returns true, because a second subscription
        // would raise the event twice for one tap.
        if (Initialize())
        {
            okButton.clicked += OnOkButtonTap;
            callTick = true;
        }

        inventoryPanel.Initialize(features.app.viewsPool);
    }

    public void SetupResultFromLoot(List<VelkasInventoryItemResult> loot, bool success)
    {
        completePanel.isActive = success;
        failedPanel.isActive = !success;
        inventoryPanel.SetupFromLoot(loot);
    }

    /// <summary>The same verdict over a backpack read straight from a frame; no backpack leaves the grid empty.</summary>
    public void SetupResult(Frame frame, Velkas.Simulation.Looting.Inventory? inventory, bool success)
    {
        completePanel.isActive = success;
        failedPanel.isActive = !success;
        // The pattern rejects both a null inventory and one whose item list is not allocated, so
        // frame.List below only gets an allocated list.
        if (inventory is not { items.isAllocated: true } backpack)
        {
            inventoryPanel.Clear();
            return;
        }

        FrameList<InventoryItem> items = frame.List(backpack.items);
        inventoryPanel.Setup(frame, items, items.count, backpack.capacity);
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        if (isInitialized)
            okButton.clicked -= OnOkButtonTap;
        inventoryPanel.Clear();
        base.Dispose();
        features = null;
    }

    /// <summary>Enter answers the screen as OK does, while it is shown and no window lies over it.</summary>
    protected override void Tick()
    {
        if (!sceneObject.isActiveInHierarchy || ZorvUi.instance?.windows?.currentWindow != null)
        {
            okKey.Forget();
            return;
        }

        if (okKey.Poll())
            OnOkButtonTap();
    }

    void OnOkButtonTap()
    {
        features?.audio.PlaySound(SoundId.ButtonTap);
        onOkButtonTap?.Invoke();
    }
}
