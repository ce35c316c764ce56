using System.Runtime.InteropServices;

namespace Platform.Deterministic.Physics;

/// <summary>
/// Finds the entity colliders that may lie in a place. Rules write transforms freely, so it is built anew for each system that
/// asks, and on every use outside a system. Candidates are then tested where they are now. The one thing it can miss is an
/// older entity that the running system itself has moved by more than <see cref="slack"/>.
/// </summary>
internal sealed class ColliderIndex : IFrameCache
{
    /// <summary>Cells are 4 m wide, in a table of 64 by 64 that repeats across the world.</summary>
    private const int CellShift = 18, Side = 64;

    /// <summary>Raw; anything that reaches further from its position is kept out of the cells.</summary>
    private const long MaxReach = 2 << 16;

    private static readonly Extent everywhere = Extent.Around(default, 100_000, 100_000, 100_000);

    /// <summary>Like <see cref="Entry.next"/>, one more than an index into the entries; zero ends a chain.</summary>
    private readonly int[] cells = new int[Side * Side];
    private readonly List<Entry> entries = new(256);
    private readonly List<EntityId> found = new(64);
    private int firstOutsideCells;
    private (long run, int puts) builtFor;

    public Stack<List<Hit>> spareLists { get; } = new();

    private static Fixed slack => Fixed.Ratio(3, 4);

    public void Invalidate() => builtFor = default;

    /// <summary>Valid until the next search.</summary>
    public ReadOnlySpan<EntityId> Near(Frame frame, in Extent box)
    {
        var all = Refresh(frame);
        long firstX = (box.minX - MaxReach) >> CellShift, lastX = (box.maxX + MaxReach) >> CellShift;
        long firstZ = (box.minZ - MaxReach) >> CellShift, lastZ = (box.maxZ + MaxReach) >> CellShift;
        Collect(all, firstOutsideCells, box);
        for (long z = firstZ; z <= Math.Min(lastZ, firstZ + Side - 1); z++)
        {
            for (long x = firstX; x <= Math.Min(lastX, firstX + Side - 1); x++)
                Collect(all, Cell(x, z), box);
        }
        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>Valid until the next search.</summary>
    public ReadOnlySpan<EntityId> Along(Frame frame, in Sweep sweep)
    {
        if (sweep.length < 16)
            return Near(frame, sweep.extent);
        foreach (ref readonly var entry in Refresh(frame))
        {
            if (entry.isNew || sweep.MayTouch(entry.extent))
                found.Add(entry.entity);
        }
        return CollectionsMarshal.AsSpan(found);
    }

    private ref int Cell(long x, long z) => ref cells[(z & (Side - 1)) * Side + (x & (Side - 1))];

    private void Collect(ReadOnlySpan<Entry> all, int link, in Extent box)
    {
        for (; link != 0; link = all[link - 1].next)
        {
            if (all[link - 1].extent.Overlaps(box))
                found.Add(all[link - 1].entity);
        }
    }

    private ReadOnlySpan<Entry> Refresh(Frame frame)
    {
        found.Clear();
        int puts = frame.Components<Collider>().putCount + frame.Components<FixedTransform>().putCount;
        var state = (frame.currentRun.serial, puts);
        if (state.serial == 0 || state != builtFor)
            Build(frame);
        builtFor = state;
        return CollectionsMarshal.AsSpan(entries);
    }

    private void Build(Frame frame)
    {
        Array.Clear(cells);
        entries.Clear();
        firstOutsideCells = 0;
        var colliders = frame.Components<Collider>();
        var transforms = frame.Components<FixedTransform>();
        foreach (var entity in frame.With<Collider, FixedTransform>())
        {
            // Whoever creates an entity often moves it afterwards.
            bool isNew = frame.currentRun.serial != 0 && entity.version > frame.currentRun.newestVersion;
            ref var transform = ref transforms[entity.index];
            var solid = new Solid(colliders[entity.index].shape, transform.position, transform.rotation);
            var extent = isNew ? everywhere : solid.extent.Grown(slack);
            bool fitsCells = Math.Max(extent.maxX - extent.minX, extent.maxZ - extent.minZ) <= 2 * MaxReach;
            ref int head = ref fitsCells
                ? ref Cell(solid.centre.x.raw >> CellShift, solid.centre.z.raw >> CellShift)
                : ref firstOutsideCells;
            entries.Add(new Entry(entity, extent, head, isNew));
            head = entries.Count;
        }
    }

    private readonly struct Entry(EntityId entity, Extent extent, int next, bool isNew)
    {
        public readonly EntityId entity = entity;
        public readonly Extent extent = extent;
        public readonly int next = next;
        public readonly bool isNew = isNew;
    }
}
