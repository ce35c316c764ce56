using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Deterministic.Frames;

/// <summary>
/// The entities of a placement by the cell of the ground that their point lies in. Rules write transforms freely, so it
/// is built anew for each system that asks, whenever an entity has gained a component of the filter or a transform since,
/// and on every use outside a system. Each answer is taken from the entities as they are now, so that a destroyed entity
/// or one that has left the filter drops out. The one thing it can miss is an entity that the running system itself has
/// moved since its first question: a system that asks must not move or reshape what it asks about.
/// </summary>
internal sealed class PlacementGrid<T> : IFrameCache where T : struct, IPlacement
{
    /// <summary>Cells are 8 m wide, in a table of 32 by 32 that repeats across the world.</summary>
    private const int CellShift = 19, Side = 32;

    /// <summary>Raw; no question reaches further from its point, which keeps the sums below from overflowing.</summary>
    private const long FarthestQuestion = 1L << 40;

    /// <summary>Like <see cref="Entry.next"/>, one more than an index into the entries; zero ends a chain.</summary>
    private readonly int[] cells = new int[Side * Side];
    private readonly List<Entry> entries = new(256);
    private readonly List<EntityId> found = new(64);

    /// <summary>The entities held, at their indices.</summary>
    private EntityId[] held = new EntityId[1024];

    /// <summary>A bit for each index of an entity found, so that the answer comes out by index without a sort.</summary>
    private ulong[] marks = new ulong[1024 / 64];

    private long farthestReach;
    private (long run, int puts) builtFor;

    public void Invalidate() => builtFor = default;

    public ReadOnlySpan<EntityId> Near(Frame frame, FixedVector3 point, Fixed distance)
    {
        EntityFilter filter = default(T).Filter(frame);
        Refresh(frame, filter);
        found.Clear();
        long reach = Math.Clamp(distance.raw, 0, FarthestQuestion) + farthestReach;
        long firstX = (point.x.raw - reach) >> CellShift, lastX = (point.x.raw + reach) >> CellShift;
        long firstZ = (point.z.raw - reach) >> CellShift, lastZ = (point.z.raw + reach) >> CellShift;
        var all = CollectionsMarshal.AsSpan(entries);
        int firstWord = marks.Length, lastWord = -1;
        // Past a table's width every cell is taken once, and the cells that the table folds onto it come along.
        for (long z = firstZ; z <= Math.Min(lastZ, firstZ + Side - 1); z++)
        {
            for (long x = firstX; x <= Math.Min(lastX, firstX + Side - 1); x++)
            {
                for (int link = Cell(x, z); link != 0; link = all[link - 1].next)
                {
                    EntityId entity = all[link - 1].entity;
                    if (!filter.Holds(entity))
                        continue;
                    int word = entity.index / 64;
                    marks[word] |= 1UL << entity.index % 64;
                    (firstWord, lastWord) = (Math.Min(firstWord, word), Math.Max(lastWord, word));
                }
            }
        }

        for (int word = firstWord; word <= lastWord; word++)
        {
            for (ulong bits = marks[word]; bits != 0; bits &= bits - 1)
                found.Add(held[word * 64 + BitOperations.TrailingZeroCount(bits)]);
            marks[word] = 0;
        }
        return CollectionsMarshal.AsSpan(found);
    }

    private ref int Cell(long x, long z) => ref cells[(z & (Side - 1)) * Side + (x & (Side - 1))];

    private void Refresh(Frame frame, in EntityFilter filter)
    {
        var state = (frame.currentRun.serial, filter.putCount + frame.Components<FixedTransform>().putCount);
        if (state.serial != 0 && state == builtFor)
            return;
        builtFor = state;
        Array.Clear(cells);
        entries.Clear();
        farthestReach = 0;
        var placement = default(T);
        foreach (EntityId entity in filter)
        {
            placement.Place(frame, entity, out var point, out var reach);
            farthestReach = Math.Clamp(reach.raw, farthestReach, FarthestQuestion);
            ref int head = ref Cell(point.x.raw >> CellShift, point.z.raw >> CellShift);
            entries.Add(new Entry(entity, head));
            head = entries.Count;
            if (entity.index >= held.Length)
            {
                Array.Resize(ref held, (int)BitOperations.RoundUpToPowerOf2((uint)entity.index + 1));
                Array.Resize(ref marks, held.Length / 64);
            }
            held[entity.index] = entity;
        }
    }

    private readonly struct Entry(EntityId entity, int next)
    {
        public readonly EntityId entity = entity;
        public readonly int next = next;
    }
}
