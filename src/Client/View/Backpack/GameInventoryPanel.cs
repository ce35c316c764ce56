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

    public void Setup(Frame frame, FrameList<InventoryItem> items, int visibleSlotsCount, int maxItemsCapacity)
    {
        (string? id, int count)[] stacks = [.. items.ToArray().Take(visibleSlotsCount).Select(item =>
            item.type == InventoryItemType.None ? default : (frame.Find(item.config)?.id, InventoryUtils.GetItemCount(item)))];
        Show(stacks, visibleSlotsCount);
        fillProgressText?.text = $"{stacks.Sum(stack => stack.count)}/{maxItemsCapacity}";
    }

    /// <summary>Loot beyond the sixteenth kind is granted but not shown.</summary>
    public void SetupFromLoot(List<VelkasInventoryItemResult>? loot) => Show(
        [.. loot?.Where(item => item.itemId != "" && item.count > 0).Select(item => (item.itemId, item.count)) ?? []],
        loot == null ? 0 : LootSlots);

    public void SetSlotsCount(int count)
    {
        while (slots.Count > count)
        {
            GameInventorySlotView last = slots[^1];
            slots.RemoveAt(slots.Count - 1);
            last.ResetObject();
            viewsPool.Release(TemplatePathGame.inventorySlot, last.sceneObject);
        }

        while (slots.Count < count)
        {
            GameInventorySlotView slot = viewsPool.Take(TemplatePathGame.inventorySlot).Get<GameInventorySlotView>()!;
            slot.sceneObject.SetParent(itemContainer);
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

    void Show((string? id, int count)[] stacks, int slotCount)
    {
        SetSlotsCount(slotCount);
        for (int i = 0; i < slotCount; i++)
        {
            (string? id, int count) = stacks.ElementAtOrDefault(i);
            slots[i].SetupFromLoot(id, count, i);
        }
    }
}
