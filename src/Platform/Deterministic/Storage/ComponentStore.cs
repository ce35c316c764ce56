using System.Numerics;

namespace Platform.Deterministic.Storage;

/// <summary>Knows which entity indices carry one type of component: a bit each, a word to a page.</summary>
abstract class ComponentStore(string name) : Store
{
    public const int PageSize = 64;

    // Indices whose removal has been signalled; a receiver that removes or destroys again must not cause a second signal.
    protected readonly List<int> leaving = [];
    protected ulong[] occupied = [];

    public string name { get; } = name;
    public int count { get; protected set; }

    /// <summary>Grows with every component stored, so that an index can tell it is out of date. Not part of the state.</summary>
    public int putCount { get; protected set; }

    public int pageCount => occupied.Length;

    public ulong Occupied(int page) => page < occupied.Length ? occupied[page] : 0;

    public bool Has(int index) => (Occupied(index / PageSize) & Bit(index)) != 0;

    public abstract void SignalRemoved(Frame frame, EntityId entity);

    public void Drop(int index)
    {
        if (!Has(index))
            return;
        occupied[index / PageSize] &= ~Bit(index);
        count--;
        leaving.Remove(index);
    }

    protected static ulong Bit(int index) => 1UL << index % PageSize;
}

/// <summary>Keeps components at their entity's index, in pages that never move, so references survive growth.</summary>
sealed class ComponentStore<T>() : ComponentStore(typeof(T).ToString()) where T : unmanaged, IComponent
{
    T[]?[] pages = [];

    public ref T this[int index] => ref pages[index / PageSize]![index % PageSize];

    /// <summary>Stores without signalling.</summary>
    public void Put(int index, in T component)
    {
        Page(index / PageSize)[index % PageSize] = component;
        putCount++;
        if (!Has(index))
            count++;
        occupied[index / PageSize] |= Bit(index);
    }

    public bool Remove(Frame frame, EntityId entity)
    {
        if (!Has(entity.index) || leaving.Contains(entity.index))
            return false;
        SignalRemoved(frame, entity);
        Drop(entity.index);
        return true;
    }

    public void SignalAdded(Frame frame, EntityId entity)
    {
        foreach (IComponentAdded<T> receiver in frame.Receivers<IComponentAdded<T>>())
        {
            if (Has(entity.index))
                receiver.OnAdded(frame, entity, ref this[entity.index]);
        }
    }

    public override void SignalRemoved(Frame frame, EntityId entity)
    {
        if (leaving.Contains(entity.index))
            return;
        leaving.Add(entity.index);
        foreach (IComponentRemoved<T> receiver in frame.Receivers<IComponentRemoved<T>>())
            receiver.OnRemoved(frame, entity, ref this[entity.index]);
    }

    public override void CopyFrom(Store? source)
    {
        Array.Clear(occupied);
        leaving.Clear();
        count = 0;
        if (source is not ComponentStore<T> other)
            return;
        count = other.count;
        for (int page = 0; page < other.pageCount; page++)
        {
            ulong bits = other.occupied[page];
            if (bits == 0)
                continue;
            CopyOccupied(bits, other.pages[page]!, Page(page));
            occupied[page] = bits;
        }
    }

    public override ulong Checksum()
    {
        ulong sum = 0;
        for (int page = 0; page < pageCount; page++)
        {
            for (ulong bits = occupied[page]; bits != 0; bits &= bits - 1)
            {
                int index = page * PageSize + BitOperations.TrailingZeroCount(bits);
                sum += Layout<T>.Hash(this[index], Layout<int>.Hash(index, Layout<T>.typeHash));
            }
        }
        return sum;
    }

    /// <summary>One block move for each run of neighbours, so the gaps between scattered components cost nothing.</summary>
    static void CopyOccupied(ulong bits, T[] from, T[] to)
    {
        while (bits != 0)
        {
            int start = BitOperations.TrailingZeroCount(bits);
            int length = BitOperations.TrailingZeroCount(~(bits >> start));
            from.AsSpan(start, length).CopyTo(to.AsSpan(start));

            // The carry runs through the lowest run of ones and clears it.
            bits &= bits + Bit(start);
        }
    }

    T[] Page(int page)
    {
        if (page >= pages.Length)
        {
            Array.Resize(ref pages, page + 1);
            Array.Resize(ref occupied, page + 1);
        }
        return pages[page] ??= new T[PageSize];
    }
}
