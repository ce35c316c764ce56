namespace Velkas.Simulation.Looting;

public struct SimpleInventoryItemData
{
    public int count;
}

public struct UniqueInventoryItemData
{
    public uint uid;
}

public enum InventoryItemDataTag
{
    None,
    SimpleItemData,
    UniqueItemData,
}

/// <summary>
/// The part of an item that depends on its type.
/// Reading a member makes it the active one, zeroed if it was not, so test the tag first.
/// </summary>
public struct InventoryItemData
{
    public InventoryItemDataTag tag;

    /// <summary>The count or the uid. Content sets it; the rules go through the members.</summary>
    public int value;

    [UnscopedRef]
    public ref SimpleInventoryItemData simpleItemData =>
        ref Unsafe.As<int, SimpleInventoryItemData>(ref Select(InventoryItemDataTag.SimpleItemData));

    [UnscopedRef]
    public ref UniqueInventoryItemData uniqueItemData =>
        ref Unsafe.As<int, UniqueInventoryItemData>(ref Select(InventoryItemDataTag.UniqueItemData));

    [UnscopedRef]
    ref int Select(InventoryItemDataTag member)
    {
        if (tag != member)
        {
            value = 0;
            tag = member;
        }

        return ref value;
    }
}
