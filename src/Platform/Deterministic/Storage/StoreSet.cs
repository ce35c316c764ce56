namespace Platform.Deterministic.Storage;

/// <summary>Holds one kind of frame state. Stores are made on first use, so an empty one must equal a missing one.</summary>
abstract class Store
{
    /// <summary>Takes the state of a store of the same type; of an empty one if null.</summary>
    public abstract void CopyFrom(Store? source);

    /// <summary>0 when empty.</summary>
    public abstract ulong Checksum();
}

/// <summary>A frame's stores, found by type in constant time.</summary>
sealed class StoreSet
{
    static int slotCount;

    Store?[] slots = [];

    // Sorted by name: slots are numbered in order of first use, which differs between processes.
    ComponentStore[] components = [];

    public T Get<T>() where T : Store, new()
    {
        int slot = Slot<T>.number;
        return (T)(slot < slots.Length && slots[slot] is { } store ? store : Install(slot, new T()));
    }

    public void CopyFrom(StoreSet source)
    {
        for (int slot = 0; slot < Math.Max(slots.Length, source.slots.Length); slot++)
        {
            Store? theirs = slot < source.slots.Length ? source.slots[slot] : null;
            Store? ours = slot < slots.Length ? slots[slot] : null;
            if (ours == null && theirs != null)
                ours = Install(slot, (Store)Activator.CreateInstance(theirs.GetType())!);
            ours?.CopyFrom(theirs);
        }
    }

    /// <summary>A sum, so that the order of the slots does not matter.</summary>
    public ulong Checksum()
    {
        ulong sum = 0;
        foreach (Store? store in slots)
            sum += store?.Checksum() ?? 0;
        return sum;
    }

    public void RemoveComponents(Frame frame, EntityId entity)
    {
        // A receiver may install a store, so the place in the order is found again after each signal.
        for (int i = 0; i < components.Length; i++)
        {
            ComponentStore store = components[i];
            if (!store.Has(entity.index))
                continue;
            store.SignalRemoved(frame, entity);
            i = Array.IndexOf(components, store, i);
        }
        foreach (ComponentStore store in components)
            store.Drop(entity.index);
    }

    Store Install(int slot, Store store)
    {
        if (slot >= slots.Length)
            Array.Resize(ref slots, slot + 32);
        if (store is ComponentStore component)
            components = [.. components.Append(component).OrderBy(each => each.name, StringComparer.Ordinal)];
        return slots[slot] = store;
    }

    static class Slot<T>
    {
        public static readonly int number = System.Threading.Interlocked.Increment(ref slotCount) - 1;
    }
}
