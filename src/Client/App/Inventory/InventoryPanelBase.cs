using Zorv.Engine.Widgets;

namespace Velkas.Client.App.Inventory;

/// <summary>
/// Storage views with one selection and one drag across them. A tap selects a stack or clears the selection; a drag
/// carries a copy of the stack on the drag layer, and a drop is handed to the window, which moves the stacks. The action
/// buttons, where there are any, raise their events through the panel.
/// </summary>
public abstract class InventoryPanelBase : UiElement
{
    AudioFeature audio = null!;
    InventoryDrag? drag;

    public event Action? onLeftSourceButtonTap;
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

    public IInventoryStorageViewSource? leftSource => leftView.source;

    /// <summary>The view at the left, whose source button steps through the heroes' inventories.</summary>
    protected abstract InventoryStorageView leftView { get; }

    /// <summary>Every storage view of the panel, the left one first.</summary>
    protected abstract IReadOnlyList<InventoryStorageView> storageViews { get; }

    protected abstract InventoryButtonsPanel? buttons { get; }

    public virtual void Init(AudioFeature audio, IViewsPool pool, StaticGameData gameData, StaticGameViewData viewData)
    {
        this.audio = audio;
        if (!Initialize())
            return;
        drag = new InventoryDrag(pool, gameData, viewData);
        foreach (var view in storageViews)
        {
            view.Init(pool, gameData, viewData);
            view.onItemsRefreshing += EndDrag;
            view.onItemsChanged += OnItemsChanged;
            view.onSlotTap += OnSlotTap;
            view.onSlotDrag += OnSlotDrag;
            view.onSlotDrop += OnSlotDrop;
        }
        leftView.onSourceButtonTap += OnLeftSourceButtonTap;
        if (buttons is { } panel)
            ConnectButtons(panel);
    }

    public void Clear()
    {
        EndDrag();
        SetSelectedSlot(null);
        foreach (var view in storageViews)
            view.SetSource(null);
        onInventoryChanged?.Invoke();
    }

    public void SetLeftInventorySource(IInventoryStorageViewSource? source) => SetSource(leftView, source);

    public void SetSelectedSlot(InventorySlotView? slot)
    {
        if (slot == selectedSlot)
            return;
        if (selectedSlot != null && selectedSlot.slotIndex >= 0)
            selectedSlot.SetSelected(false);
        selectedSlot = slot;
        selectedSlotStorageView = slot == null ? null : ViewOf(slot);
        selectedSlotIndex = slot?.slotIndex ?? -1;
        selectedSlotItemId = slot?.item?.id;
        slot?.SetSelected(true);
        onSelectedSlotChanged?.Invoke();
    }

    /// <summary>The storage view that shows this slot, or none.</summary>
    public InventoryStorageView? ViewOf(InventorySlotView slot)
    {
        foreach (var view in storageViews)
        {
            if (view.slots.Contains(slot))
                return view;
        }
        return null;
    }

    public override void Dispose()
    {
        if (isInitialized && !isDisposed)
        {
            EndDrag();
            foreach (var view in storageViews)
            {
                view.onItemsRefreshing -= EndDrag;
                view.onItemsChanged -= OnItemsChanged;
                view.onSlotTap -= OnSlotTap;
                view.onSlotDrag -= OnSlotDrag;
                view.onSlotDrop -= OnSlotDrop;
            }
            leftView.onSourceButtonTap -= OnLeftSourceButtonTap;
        }
        base.Dispose();
    }

    protected void SetSource(InventoryStorageView view, IInventoryStorageViewSource? source)
    {
        if (source == view.source)
            return;
        view.SetSource(source);
        RaiseInventoryChanged();
    }

    protected void RaiseInventoryChanged() => onInventoryChanged?.Invoke();

    protected void PlayTap() => audio.PlaySound(SoundId.ButtonTap);

    void ConnectButtons(InventoryButtonsPanel panel)
    {
        panel.Initialize();
        panel.onUseButtonTap += () => onUseButtonTap?.Invoke();
        panel.onInfoButtonTap += () => onInfoButtonTap?.Invoke();
        panel.onTakeOneButtonTap += () => onTakeOneButtonTap?.Invoke();
        panel.onThrowAwayButtonTap += () => onThrowAwayButtonTap?.Invoke();
        panel.onMoveAllButtonTap += () => onMoveAllButtonTap?.Invoke();
        panel.onTakeAllButtonTap += () => onTakeAllButtonTap?.Invoke();
    }

    void OnLeftSourceButtonTap() => onLeftSourceButtonTap?.Invoke();

    void OnSlotTap(InventorySlotView slot)
    {
        if (slot.item == null || slot == draggingSlot)
            return;
        PlayTap();
        SetSelectedSlot(slot == selectedSlot ? null : slot);
    }

    /// <summary>The rebuilt slots take the selection over while the same item still lies in the selected place.</summary>
    void OnItemsChanged()
    {
        if (selectedSlot == null)
            return;
        var view = selectedSlotStorageView;
        var (index, itemId) = (selectedSlotIndex, selectedSlotItemId);

        // The old slot view has gone back to the pool: it keeps no highlight to take off.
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
        // A drop from a slot that a rebuild has already given back is stale.
        if (from != draggingSlot)
            return;
        PlayTap();
        onSlotDrop?.Invoke(from, to);
    }
}
