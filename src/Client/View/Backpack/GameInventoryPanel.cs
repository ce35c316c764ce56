/*
 * Keeps a list of pooled slot views at the length asked for and fills them by index, from a
 * frame's item list or from match results. Both ways set the slot count first and then write every
 * slot, so nothing from an earlier fill stays visible. Initialize has to run before either, as
 * slots come from its pool; Clear and Dispose give them back.
 */
using Platform.Deterministic.Frames;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Results;

namespace Velkas.Client.View.Backpack;

/// <summary>A grid of pooled slots that shows a backpack, or the loot of a finished match.</summary>
public sealed class GameInventoryPanel : UiElement
{
    const int LootSlots = 16;

    public SceneObject itemContainer = null!;
    public Text? fillProgressText;

    readonly List<GameInventorySlotView> slots = [];
    IViewsPool viewsPool = null!;

    public IReadOnlyList<GameInventorySlotView> itemSlots => slots;

    public void Initialize(IViewsPool pool)
    {
        viewsPool = pool;
        Initialize();
    }

    /// <summary>The entries in order, then empty slots; the fill text counts a stack's items and a unique item once.</summary>
    public void Setup(Frame frame, FrameList<InventoryItem> items, int visibleSlotsCount, int maxItemsCapacity)
    {
        SetSlotsCount(visibleSlotsCount);
        int filled = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            InventoryItem entry = i < items.count ? items[i] : default;
            SetItem(frame, i, entry);
            // Only visible slots are counted, so visibleSlotsCount must cover all entries for a
            // full total. A stack of 5 and a unique item give 6.
            filled += InventoryFrameUtils.CountOf(entry);
        }

        fillProgressText?.text = $"{filled}/{maxItemsCapacity}";
    }

    /// <summary>
    /// Replaces one slot's content without touching the fill text; the index must lie within the
    /// current slots.
    /// </summary>
    public void SetItem(Frame frame, int index, in InventoryItem item) => slots[index].Setup(frame, item, index);

    /// <summary>Loot beyond the sixteenth kind is granted but not shown.</summary>
    public void SetupFromLoot(List<VelkasInventoryItemResult>? loot) => Show(
        [.. loot?.Where(item => item.itemId != "" && item.count > 0).Select(item => (item.itemId, item.count)) ?? []],
        loot == null ? 0 : LootSlots);

    public void SetSlotsCount(int count)
    {
        // Slots leave from the end, so those that stay keep their index and views.
        while (slots.Count > count)
        {
            GameInventorySlotView last = slots[^1];
            slots.RemoveAt(slots.Count - 1);
            // Reset comes before the release, so that the slot returns its item view and drops its
            // tap handler before another owner can take it.
            last.ResetObject();
            viewsPool.Release(TemplatePathGame.inventorySlot, last.sceneObject);
        }

        while (slots.Count < count)
        {
            GameInventorySlotView slot = viewsPool.Take(TemplatePathGame.inventorySlot).Get<GameInventorySlotView>()!;
            slot.sceneObject.SetParent(itemContainer);
            // A slot from the pool may have been initialized before; it guards its own button
            // against a second binding.
            slot.Initialize(viewsPool);
            slots.Add(slot);
        }
    }

    public void Clear() => SetSlotsCount(0);

    public override void Dispose()
    {
        Clear();
        base.Dispose();
    }

    /// <summary>
    /// Null loot arrives with a slotCount of 0 and shows no grid, while an empty list still shows
    /// 16 empty slots. Past the last stack the default gives a null id, which empties the slot.
    /// </summary>
    void Show((string id, int count)[] stacks, int slotCount)
    {
        SetSlotsCount(slotCount);
        for (int i = 0; i < slotCount; i++)
        {
            (string? id, int count) = i < stacks.Length ? stacks[i] : default;
            slots[i].SetupFromLoot(id, count, i);
        }
    }
}
