/*
 * Hands out numbered lists and keeps one global list beside them. Allocate marks a slot in inUse
 * and returns its handle, Resolve and Free go through IndexOf, which rejects slots not in use, and
 * the list objects stay in place for reuse. Copying and hashing look only at slots in use, so
 * leftovers in freed lists never count as state.
 */
namespace Platform.Deterministic.Storage;

/// <summary>All of a frame's lists of one element type. Freed lists keep their memory for the next allocation.</summary>
sealed class ListStore<T> : Store where T : unmanaged
{
    /// <summary>
    /// Stands in for a null source in CopyFrom, so it must never be written to.
    /// </summary>
    static readonly ListStore<T> empty = new();

    // Handle n names lists[n - 1].
    readonly List<FrameList<T>> lists = [];
    readonly FrameList<bool> inUse = new();

    public FrameList<T> global { get; } = new();

    public ListHandle<T> Allocate(int capacity)
    {
        // Taking the lowest free slot makes the handle depend only on inUse, which CopyFrom
        // copies, so equal frames allocate equal handles.
        int index = inUse.AsSpan().IndexOf(false);
        if (index < 0)
        {
            index = inUse.count;
            inUse.Add(false);
        }
        inUse[index] = true;
        // A reused list still holds its old items, as Free only clears the flag.
        At(index).Clear();
        At(index).Reserve(capacity);
        return new ListHandle<T>(index + 1);
    }

    public FrameList<T> Resolve(ListHandle<T> handle) => lists[IndexOf(handle)];

    public void Free(ListHandle<T> handle) => inUse[IndexOf(handle)] = false;

    public override void CopyFrom(Store? source)
    {
        ListStore<T> other = (ListStore<T>?)source ?? empty;
        global.CopyFrom(other.global);
        inUse.CopyFrom(other.inUse);
        for (int i = 0; i < inUse.count; i++)
        {
            if (inUse[i])
                At(i).CopyFrom(other.lists[i]);
        }
    }

    public override ulong Checksum()
    {
        // The inverted seed sets the global list apart from the numbered ones, and an empty one
        // adds nothing.
        ulong sum = global.count == 0 ? 0 : global.Checksum(~Layout<T>.typeHash);
        for (int i = 0; i < inUse.count; i++)
        {
            // Seeding with the slot index makes the sum change when two lists swap contents.
            if (inUse[i])
                sum += lists[i].Checksum(Layout<int>.Hash(i, Layout<T>.typeHash));
        }
        return sum;
    }

    int IndexOf(ListHandle<T> handle)
    {
        int index = handle.number - 1;
        if (index < 0 || index >= inUse.count || !inUse[index])
            throw new InvalidOperationException($"List {handle.number} of {typeof(T).Name} is not allocated.");
        return index;
    }

    FrameList<T> At(int index)
    {
        while (lists.Count <= index)
            lists.Add(new FrameList<T>());
        return lists[index];
    }
}
