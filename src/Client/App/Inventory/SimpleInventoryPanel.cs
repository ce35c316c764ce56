using VelkasShared.AppCommon.Data;
using Zorv.Engine.Widgets;

namespace Velkas.Client.App.Inventory;

/// <summary>
/// One storage view with its selection and dragging. A tap selects a stack or clears the selection; a drag carries a copy
/// of the stack on the drag layer, and a drop is handed to the window, which moves the stacks.
/// </summary>
public sealed class SimpleInventoryPanel : UiElement
{
    public InventoryStorageView leftStorageView = null!;
    public InventoryButtonsPanel? inventoryButtonsPanel;

    AudioFeature audio = null!;
    IViewsPool viewsPool = null!;
    StaticGameData staticGameData = null!;
    StaticGameViewData staticGameViewData = null!;
    InventoryDrag? drag;

    public event Action? onLeftSourceButtonTap;

    /// <summary>This panel has no right storage view, so it never raises this.</summary>
    public event Action? onRightSourceButtonTap { add { } remove { } }

    public event Action<InventorySlotView, InventorySlotView>? onSlotDrop;
    public event Action? onInventoryChanged;
    public event Action? onSelectedSlotChanged;
    public event Action? onUseButtonTap;
    public event Action? onInfoButtonTap;
    public event Action? onTakeOneButtonTap;
    public event Action? onThrowAwayButtonTap;
    public event Action? onMoveAllButtonTap;
    public event Action? onTakeAllButtonTap;

    public InventorySlotView? selectedSlot { get; private set; }

    public InventoryStorageView? selectedSlotStorageView { get; private set; }

    public int selectedSlotIndex { get; private set; } = -1;

    public string? selectedSlotItemId { get; private set; }

    public InventorySlotView? draggingSlot => drag?.slot;

    public InventoryItemView? draggingItem => drag?.copy;

    public void Init(AudioFeature audio, IViewsPool pool, StaticGameData gameData, StaticGameViewData viewData)
    {
        (this.audio, viewsPool, staticGameData, staticGameViewData) = (audio, pool, gameData, viewData);
        if (!Initialize())
            return;
        drag = new InventoryDrag(pool, gameData, viewData);
        leftStorageView.Init(pool, gameData, viewData);
        leftStorageView.onSourceButtonTap += OnLeftSourceButtonTap;
        leftStorageView.onItemsRefreshing += EndDrag;
        leftStorageView.onItemsChanged += OnItemsChanged;
        leftStorageView.onSlotTap += OnSlotTap;
        leftStorageView.onSlotDrag += OnSlotDrag;
        leftStorageView.onSlotDrop += OnSlotDrop;
        if (inventoryButtonsPanel != null)
            ConnectButtons(inventoryButtonsPanel);
    }

    public void Setup(IInventoryStorageViewSource? source)
    {
        leftStorageView.SetSource(source);
        onInventoryChanged?.Invoke();
    }

    public void Clear()
    {
        EndDrag();
        SetSelectedSlot(null);
        leftStorageView.SetSource(null);
        onInventoryChanged?.Invoke();
    }

    public void SetLeftInventorySource(IInventoryStorageViewSource? source)
    {
        if (source == leftStorageView.source)
            return;
        leftStorageView.SetSource(source);
        onInventoryChanged?.Invoke();
    }

    public void SetSelectedSlot(InventorySlotView? slot)
    {
        if (slot == selectedSlot)
            return;
        if (selectedSlot != null && selectedSlot.slotIndex >= 0)
            selectedSlot.SetSelected(false);
        selectedSlot = slot;
        selectedSlotStorageView = slot != null && leftStorageView.slots.Contains(slot) ? leftStorageView : null;
        selectedSlotIndex = slot?.slotIndex ?? -1;
        selectedSlotItemId = slot?.item?.id;
        slot?.SetSelected(true);
        onSelectedSlotChanged?.Invoke();
    }

    public override void Dispose()
    {
        if (isInitialized && !isDisposed)
        {
            EndDrag();
            leftStorageView.onSourceButtonTap -= OnLeftSourceButtonTap;
            leftStorageView.onItemsRefreshing -= EndDrag;
            leftStorageView.onItemsChanged -= OnItemsChanged;
            leftStorageView.onSlotTap -= OnSlotTap;
            leftStorageView.onSlotDrag -= OnSlotDrag;
            leftStorageView.onSlotDrop -= OnSlotDrop;
        }
        base.Dispose();
    }

    void ConnectButtons(InventoryButtonsPanel buttons)
    {
        buttons.Initialize();
        buttons.onUseButtonTap += () => onUseButtonTap?.Invoke();
        buttons.onInfoButtonTap += () => onInfoButtonTap?.Invoke();
        buttons.onTakeOneButtonTap += () => onTakeOneButtonTap?.Invoke();
        buttons.onThrowAwayButtonTap += () => onThrowAwayButtonTap?.Invoke();
        buttons.onMoveAllButtonTap += () => onMoveAllButtonTap?.Invoke();
        buttons.onTakeAllButtonTap += () => onTakeAllButtonTap?.Invoke();
    }

    void OnLeftSourceButtonTap() => onLeftSourceButtonTap?.Invoke();

    void OnSlotTap(InventorySlotView slot)
    {
        if (slot.item == null || slot == draggingSlot)
            return;
        audio.PlaySound(SoundId.ButtonTap);
        SetSelectedSlot(slot == selectedSlot ? null : slot);
    }

    /// <summary>The rebuilt slots take the selection over while the same item still lies in the selected place.</summary>
    void OnItemsChanged()
    {
        if (selectedSlot == null)
            return;
        var index = selectedSlotIndex;
        var itemId = selectedSlotItemId;
        var slots = leftStorageView.slots;

        // The old slot view has gone back to the pool: it keeps no highlight to take off.
        selectedSlot = null;
        if (index >= 0 && index < slots.Count && slots[index].item?.id is { } id && id == itemId)
        {
            SetSelectedSlot(slots[index]);
            return;
        }
        (selectedSlotStorageView, selectedSlotIndex, selectedSlotItemId) = (null, -1, null);
        onSelectedSlotChanged?.Invoke();
        onInventoryChanged?.Invoke();
    }

    void OnSlotDrag(InventorySlotView slot, DragState state, Pointer pointer) => drag!.Follow(slot, state, pointer, SetSelectedSlot);

    void EndDrag() => drag?.End();

    void OnSlotDrop(InventorySlotView from, InventorySlotView to)
    {
        // A drop from a slot that a rebuild has already given back is stale.
        if (from != draggingSlot)
            return;
        audio.PlaySound(SoundId.ButtonTap);
        onSlotDrop?.Invoke(from, to);
    }
}
