/*
 * Runs the inventory window from opening to closing and turns slot drops into changes of the
 * storage. Initialize in the base class calls Connect once, and the handlers stay attached through
 * every Show and Hide until Dispose. Show hands the inventory feature to the panel as its source,
 * and Hide clears the panel again. A drop goes through OnSlotDrop to the base class's MoveStack,
 * which asks StorageOf here for the storage behind each slot.
 */
using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Inventory;

/// <summary>
/// The shared storage as a grid of slots. Stacks are selected by a tap and rearranged by dragging one slot onto another:
/// onto a free slot the stack moves, onto the same item it merges, onto another item the two swap places.
/// </summary>
public sealed class SimpleInventoryWindow : InventoryWindowBase
{
    public SimpleInventoryPanel inventoryPanel = null!;
    public Button closeButton = null!;
    public Button heroesButton = null!;

    readonly DialogKey cancelKey = DialogKey.Cancel();

    public bool isSubsribedEvents { get; private set; }

    protected override InventoryPanelBase panel => inventoryPanel;

    public void Show()
    {
        // An open window is hidden first, so the panel is cleared before it is set up again.
        if (sceneObject.isActive)
            Hide();
        sceneObject.isActive = true;
        inventoryPanel.Setup(features.inventory);
        RefreshButtons();
        isSubsribedEvents = true;
    }

    public void Hide()
    {
        isSubsribedEvents = false;
        inventoryPanel.Clear();
        sceneObject.isActive = false;
    }

    public override void OnNativeBackButton() => OnCloseButtonTap();

    public override void Dispose()
    {
        // Connect attaches these handlers during initialization, so before that there is nothing
        // to detach. Keep this list in step with the one in Connect.
        if (isInitialized && !isDisposed)
        {
            closeButton.clicked -= OnCloseButtonTap;
            heroesButton.clicked -= OnHeroesButtonTap;
            inventoryPanel.onSlotDrop -= OnSlotDrop;
            inventoryPanel.onUseButtonTap -= PlayTap;
            inventoryPanel.onTakeOneButtonTap -= OnTakeOneButtonTap;
            inventoryPanel.onMoveAllButtonTap -= PlayTap;
            inventoryPanel.onTakeAllButtonTap -= PlayTap;
        }
        base.Dispose();
    }

    /// <summary>Moves, merges or swaps the two stacks, then shows the storage again.</summary>
    /// <exception cref="InvalidOperationException">A slot is missing or belongs to no storage shown here.</exception>
    public void OnSlotDrop(InventorySlotView? from, InventorySlotView? to)
    {
        if (from == null)
            throw new InvalidOperationException("fromSlot is null");
        if (to == null)
            throw new InvalidOperationException("toSlot is null");
        // A drop onto itself or from an empty slot changes nothing, so the refresh is skipped too.
        if (from == to || from.item?.id == null)
            return;
        // If slot 2 holds 5 of A and slot 4 holds 3 of B, both are removed, then A is added at 4
        // and B at 2. If slot 4 is free or also holds A, the 5 are just added there.
        MoveStack(from, to);
        // Rebuilding returns the slot views to the pool, so from and to must not be used after
        // this.
        inventoryPanel.leftStorageView.RefreshItems();
    }

    protected override void Connect()
    {
        closeButton.clicked += OnCloseButtonTap;
        heroesButton.clicked += OnHeroesButtonTap;
        inventoryPanel.onSlotDrop += OnSlotDrop;
        inventoryPanel.onUseButtonTap += PlayTap;
        inventoryPanel.onTakeOneButtonTap += OnTakeOneButtonTap;
        inventoryPanel.onMoveAllButtonTap += PlayTap;
        inventoryPanel.onTakeAllButtonTap += PlayTap;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        cancelKey.Forget();
    }

    protected override void OnLateFrame()
    {
        // The order matters: the key is polled only while this window is on top.
        if (DialogKey.IsOnTop(this) && cancelKey.Poll())
            OnCloseButtonTap();
    }

    protected override void RefreshButtons() => DebugUtils.Log("RefreshButtons");

    protected override IInventoryStorage StorageOf(InventorySlotView slot)
    {
        var view = inventoryPanel.leftStorageView;
        // The range check comes before the indexing, so an unused slot with index -1 ends in the
        // exception below. Comparing the views themselves also rejects a slot of another view that
        // happens to have the same index.
        if (view.source != null && slot.slotIndex >= 0 && slot.slotIndex < view.slots.Count && view.slots[slot.slotIndex] == slot)
            return view.source.storage;
        throw new InvalidOperationException($"Unknown storage {slot.slotIndex} {slot.sceneObject.name}");
    }

    void PlayTap() => audio.PlaySound(SoundId.ButtonTap);

    /// <summary>
    /// The close button, the native back button and the cancel key all end here.
    /// </summary>
    void OnCloseButtonTap()
    {
        PlayTap();
        Hide();
    }

    void OnHeroesButtonTap()
    {
        Hide();
        PlayTap();
        features.heroesUi.ShowHeroesWindow();
    }

    void OnTakeOneButtonTap()
    {
        PlayTap();
        if (inventoryPanel.selectedSlot is { item: not null } slot)
            DebugUtils.Log($"TakeOne {slot.slotIndex}");
    }
}
