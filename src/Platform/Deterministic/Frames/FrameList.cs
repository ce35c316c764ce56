using System.Runtime.CompilerServices;

namespace Platform.Deterministic.Frames;

/// <summary>Names a list owned by the frame, so that a component can hold one. The default is "not allocated".</summary>
public readonly record struct ListHandle<T>(int number) where T : unmanaged
{
    public bool isAllocated => number != 0;
}

/// <summary>
/// An ordered, growing list inside one frame. Keep its handle across ticks, not the list. References to its elements last
/// until it next grows.
/// </summary>
public sealed class FrameList<T> where T : unmanaged
{
    T[] items = [];

    internal FrameList()
    {
    }

    public int count { get; private set; }

    public ref T this[int index] => ref AsSpan()[index];

    public Span<T> AsSpan() => items.AsSpan(0, count);

    public void Add(T item)
    {
        Reserve(count + 1);
        items[count++] = item;
    }

    public void RemoveAt(int index)
    {
        AsSpan()[(index + 1)..].CopyTo(items.AsSpan(index));
        count--;
    }

    public bool Remove(T item)
    {
        int index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public int IndexOf(T item)
    {
        for (int i = 0; i < count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(items[i], item))
                return i;
        }
        return -1;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void Clear() => count = 0;

    /// <summary>Cuts the list short, or extends it with zeroed elements.</summary>
    public void Resize(int newCount)
    {
        Reserve(newCount);
        if (newCount > count)
            items.AsSpan(count, newCount - count).Clear();
        count = newCount;
    }

    public T[] ToArray() => AsSpan().ToArray();

    public Enumerator GetEnumerator() => new(this);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Reserve(int capacity)
    {
        if (capacity > items.Length)
            Array.Resize(ref items, Math.Max(capacity, items.Length * 2));
    }

    internal void CopyFrom(FrameList<T> source)
    {
        Reserve(source.count);
        source.AsSpan().CopyTo(items);
        count = source.count;
    }

    internal ulong Checksum(ulong seed) => Layout<T>.Hash(AsSpan(), seed);

    /// <summary>Goes by index, so the list may change while it is walked.</summary>
    public struct Enumerator(FrameList<T> list)
    {
        int index = -1;

        public readonly ref T Current => ref list[index];

        public bool MoveNext() => ++index < list.count;
    }
}
