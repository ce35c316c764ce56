using Zorv.Engine.Widgets;

namespace Velkas.Client.App.Inventory;

/// <summary>
/// Two storage views side by side, a hero's own inventory at the left and the shared storage at the right, with the
/// action buttons and the selection and dragging across both.
/// </summary>
public sealed class ExchangeInventoryPanel : UiElement
{
    public InventoryStorageView leftStorageView = null!;
    public InventoryStorageView rightStorageView = null!;
    public InventoryButtonsPanel inventoryButtonsPanel = null!;
    public Button closeButton = null!;

    AudioFeature audio = null!;
    IViewsPool viewsPool = null!;
    StaticGameData staticGameData = null!;
    StaticGameViewData staticGameViewData = null!;
    InventoryDrag? drag;

    public event Action? onLeftSourceButtonTap;
    public event Action? onRightSourceButtonTap;
    public event Action? onCloseButtonTap;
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

    public bool isSelectedSlotLeft => selectedSlotStorageView == leftStorageView;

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
        foreach (var view in (InventoryStorageView[])[leftStorageView, rightStorageView])
        {
            view.Init(pool, gameData, viewData);
            view.onItemsRefreshing += EndDrag;
            view.onItemsChanged += OnItemsChanged;
            view.onSlotTap += OnSlotTap;
            view.onSlotDrag += OnSlotDrag;
            view.onSlotDrop += OnSlotDrop;
        }
        leftStorageView.onSourceButtonTap += () => onLeftSourceButtonTap?.Invoke();
        rightStorageView.onSourceButtonTap += () => onRightSourceButtonTap?.Invoke();
        inventoryButtonsPanel.Initialize();
        inventoryButtonsPanel.onUseButtonTap += () => onUseButtonTap?.Invoke();
        inventoryButtonsPanel.onInfoButtonTap += () => onInfoButtonTap?.Invoke();
        inventoryButtonsPanel.onTakeOneButtonTap += () => onTakeOneButtonTap?.Invoke();
        inventoryButtonsPanel.onThrowAwayButtonTap += () => onThrowAwayButtonTap?.Invoke();
        inventoryButtonsPanel.onMoveAllButtonTap += () => onMoveAllButtonTap?.Invoke();
        inventoryButtonsPanel.onTakeAllButtonTap += () => onTakeAllButtonTap?.Invoke();
        closeButton.clicked += OnCloseButtonTap;
    }

    public void SetLeftInventorySource(IInventoryStorageViewSource? source) => SetSource(leftStorageView, source);

    public void SetRightInventorySource(IInventoryStorageViewSource? source) => SetSource(rightStorageView, source);

    public void Clear()
    {
        EndDrag();
        SetSelectedSlot(null);
        leftStorageView.SetSource(null);
        rightStorageView.SetSource(null);
        onInventoryChanged?.Invoke();
    }

    public void SetSelectedSlot(InventorySlotView? slot)
    {
        if (slot == selectedSlot)
            return;
        if (selectedSlot != null && selectedSlot.slotIndex >= 0)
            selectedSlot.SetSelected(false);
        selectedSlot = slot;
        selectedSlotStorageView = slot == null ? null : leftStorageView.slots.Contains(slot) ? leftStorageView : rightStorageView;
        selectedSlotIndex = slot?.slotIndex ?? -1;
        selectedSlotItemId = slot?.item?.id;
        slot?.SetSelected(true);
        onSelectedSlotChanged?.Invoke();
    }

    /// <summary>The storage view that shows this slot, or none.</summary>
    public InventoryStorageView? ViewOf(InventorySlotView slot) =>
        leftStorageView.slots.Contains(slot) ? leftStorageView : rightStorageView.slots.Contains(slot) ? rightStorageView : null;

    void SetSource(InventoryStorageView view, IInventoryStorageViewSource? source)
    {
        if (source == view.source)
            return;
        view.SetSource(source);
        onInventoryChanged?.Invoke();
    }

    void OnCloseButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        onCloseButtonTap?.Invoke();
    }

    void OnSlotTap(InventorySlotView slot)
    {
        if (slot.item == null || slot == draggingSlot)
            return;
        audio.PlaySound(SoundId.ButtonTap);
        SetSelectedSlot(slot == selectedSlot ? null : slot);
    }

    void OnItemsChanged()
    {
        if (selectedSlot == null)
            return;
        var view = selectedSlotStorageView;
        var (index, itemId) = (selectedSlotIndex, selectedSlotItemId);
        selectedSlot = null;
        if (view != null && index >= 0 && index < view.slots.Count && view.slots[index].item?.id is { } id && id == itemId)
        {
            SetSelectedSlot(view.slots[index]);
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
        if (from != draggingSlot)
            return;
        audio.PlaySound(SoundId.ButtonTap);
        onSlotDrop?.Invoke(from, to);
    }
}
