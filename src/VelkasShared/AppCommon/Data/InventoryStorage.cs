namespace VelkasShared.AppCommon.Data;

/// <summary>Item stacks in slots that keep their positions. Neither slots nor stacks have a limit.</summary>
public sealed class InventoryStorage : IInventoryStorage, IDisposable
{
    readonly List<InventoryItemData> slots = [];

    public event Action? onChanged;

    public IReadOnlyList<InventoryItemData> items => slots;

    public bool isDisposed { get; private set; }

    public InventoryStorageData GetData() => new() { items = [.. slots] };

    public void SetData(InventoryStorageData? data, bool raiseEvents = true) => SetItems(data?.items, raiseEvents);

    public void SetItems(IReadOnlyList<InventoryItemData>? items, bool raiseEvents = true)
    {
        // The caller may hand back this storage's own live list.
        InventoryItemData[] replacement = [.. items ?? []];
        slots.Clear();
        slots.AddRange(replacement);
        Changed(raiseEvents);
    }

    public int GetTotalItemCount(string? itemId)
    {
        var total = 0;
        foreach (var slot in slots)
        {
            if (slot.id == itemId)
                total += slot.count;
        }
        return total;
    }

    /// <summary>Compares each entry with the stock on its own.</summary>
    public bool HasEnoughItems(IReadOnlyList<InventoryItemData> items) =>
        items.All(item => !item.IsValid() || GetTotalItemCount(item.id) >= item.count);

    /// <summary>Adds to the first stack of the item, else to the first free slot, else to a new one.</summary>
    public bool AddItem(InventoryItemData item, bool raiseEvent = true) =>
        !isDisposed && (IsNothing(item) || AddItem(item, FindSlotFor(item.id), raiseEvent));

    /// <summary>A negative index picks the slot as the count-only form does.</summary>
    /// <exception cref="InvalidOperationException">The slot holds another item.</exception>
    public bool AddItem(InventoryItemData item, int slotIndex, bool raiseEvent = true)
    {
        if (slotIndex < 0)
            slotIndex = FindSlotFor(item.id);
        while (slots.Count <= slotIndex)
            slots.Add(default);
        ThrowIfBusy(slotIndex, item.id);
        slots[slotIndex] = new InventoryItemData(item.id, slots[slotIndex].count + item.count);
        return Changed(raiseEvent);
    }

    /// <summary>Takes from the last stacks first; false, with nothing taken, when the stock is too small.</summary>
    public bool RemoveItem(InventoryItemData item, bool raiseEvent = true)
    {
        if (isDisposed)
            return false;
        if (IsNothing(item))
            return true;
        if (GetTotalItemCount(item.id) < item.count)
            return false;
        var remaining = item.count;
        for (var i = slots.Count - 1; i >= 0 && remaining > 0; i--)
        {
            if (slots[i].id != item.id || slots[i].count <= 0)
                continue;
            var taken = Math.Min(remaining, slots[i].count);
            TakeFromSlot(i, new InventoryItemData(item.id, taken));
            remaining -= taken;
        }
        return Changed(raiseEvent);
    }

    /// <exception cref="InvalidOperationException">The slot is missing, holds another item or holds too few.</exception>
    public bool RemoveItem(InventoryItemData item, int slotIndex, bool raiseEvent = true)
    {
        if (slotIndex >= slots.Count)
            throw new InvalidOperationException();
        ThrowIfBusy(slotIndex, item.id);
        if (slots[slotIndex].count < item.count)
            throw new InvalidOperationException();
        TakeFromSlot(slotIndex, item);
        return Changed(raiseEvent);
    }

    public bool AddItems(IReadOnlyList<InventoryItemData>? newItems, bool raiseEvent = true)
    {
        if (isDisposed)
            return false;
        if (newItems is null or [])
            return true;
        foreach (var item in newItems.ToArray())
            AddItem(item, raiseEvent: false);
        return Changed(raiseEvent);
    }

    /// <summary>All or nothing. Entries of one item count together.</summary>
    public bool RemoveItems(IReadOnlyList<InventoryItemData>? removeItems, bool raiseEvent = true)
    {
        if (isDisposed)
            return false;
        if (removeItems is null or [])
            return true;
        var wanted = removeItems.Where(item => !IsNothing(item)).ToArray();
        if (wanted.GroupBy(item => item.id).Any(same => same.Sum(item => (long)item.count) > GetTotalItemCount(same.Key)))
            return false;
        foreach (var item in wanted)
            RemoveItem(item, raiseEvent: false);
        return Changed(raiseEvent);
    }

    public void MergeItems(IReadOnlyList<InventoryItemData> mergeItems) =>
        throw new NotImplementedException("Slot storages do not merge.");

    public void Clear(bool raiseEvent = true) => SetItems(null, raiseEvent);

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        slots.Clear();
        onChanged = null;
    }

    static bool IsNothing(InventoryItemData item) => !item.IsValid() || item.count <= 0;

    int FindSlotFor(string? itemId)
    {
        var index = slots.FindIndex(slot => slot.id == itemId);
        if (index < 0)
            index = slots.FindIndex(slot => !slot.IsValid());
        return index < 0 ? slots.Count : index;
    }

    void ThrowIfBusy(int slotIndex, string? itemId)
    {
        if (slots[slotIndex].IsValid() && slots[slotIndex].id != itemId)
            throw new InvalidOperationException($"Item slot {slotIndex} is busy");
    }

    void TakeFromSlot(int slotIndex, InventoryItemData item)
    {
        var left = slots[slotIndex].count - item.count;
        slots[slotIndex] = left == 0 ? default : new InventoryItemData(item.id, left);
    }

    bool Changed(bool raiseEvent)
    {
        if (raiseEvent)
            onChanged?.Invoke();
        return true;
    }
}
