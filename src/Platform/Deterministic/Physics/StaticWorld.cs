/*
 * Answers casts, overlaps and box searches against a map's fixed geometry. The constructor turns
 * the colliders into solids, and Build lays a binary tree over them in one flat array, where each
 * node holds the joint bounds and layers of its subtree and the index just past it. Cast and
 * NextNear walk that array forwards, and Overlap runs on NextNear. The ground stays outside the
 * tree and is tested first. A collider's index is the same in colliders, in solids and in reported
 * hits.
 */
namespace Platform.Deterministic.Physics;

/// <summary>The ground and the static colliders of a map, in a tree of nested boxes. It never changes once built.</summary>
public sealed class StaticWorld
{
    public static readonly StaticWorld empty = new(null, []);

    private readonly Solid[] solids;

    /// <summary>In depth-first order, so a search needs no stack: it steps into a node or jumps past it.</summary>
    private readonly Node[] nodes;

    public StaticWorld(HeightField? ground, IEnumerable<StaticCollider> colliders)
    {
        this.ground = ground;
        StaticCollider[] all = [.. colliders];
        this.colliders = all;
        solids = [.. all.Select(collider => new Solid(collider.shape, collider.position, collider.rotation))];
        // A binary tree with n leaves has n - 1 inner nodes, so 3 colliders need 5 nodes. Max
        // keeps an empty map from asking for -1.
        nodes = new Node[Math.Max(0, 2 * solids.Length - 1)];
        if (solids.Length > 0)
            Build([.. Enumerable.Range(0, solids.Length)], 0);
    }

    internal HeightField? ground { get; }
    internal IReadOnlyList<StaticCollider> colliders { get; }

    internal ref readonly Solid this[int index] => ref solids[index];

    /// <summary>Finds the next collider whose bounds overlap the box; start with a cursor of zero.</summary>
    internal bool NextNear(in Extent box, int layerMask, ref int cursor, out int index)
    {
        int at = cursor;
        while (at < nodes.Length)
        {
            ref readonly var node = ref nodes[at];
            if (!node.extent.Overlaps(box) || (node.layers & layerMask) == 0)
            {
                // A node covers the bounds and layers of its whole subtree, so nothing below it
                // can match either.
                at = node.after;
                continue;
            }
            // For an inner node this is its first child; for a leaf it equals after.
            at++;
            if (node.collider < 0)
                continue;
            cursor = at;
            index = node.collider;
            return true;
        }
        index = -1;
        return false;
    }

    internal void Cast(in Sweep sweep, int layerMask, List<Hit> hits)
    {
        if (HasGroundOn(layerMask) && ground!.Cast(sweep, out var distance, out var normal))
            hits.Add(Hit.Along(sweep, default, Hit.Ground, distance, normal));
        for (int at = 0; at < nodes.Length;)
        {
            ref readonly var node = ref nodes[at];
            bool mayTouch = (node.layers & layerMask) != 0 && sweep.MayTouch(node.extent);
            at = mayTouch ? at + 1 : node.after;
            if (mayTouch && node.collider >= 0 && solids[node.collider].Cast(sweep, out distance, out normal))
                hits.Add(Hit.Along(sweep, default, node.collider, distance, normal));
        }
    }

    internal void Overlap(in Solid solid, int layerMask, List<Hit> hits)
    {
        if (HasGroundOn(layerMask) && ground!.Overlaps(solid, out var point, out var normal))
            hits.Add(new Hit(default, Hit.Ground, point, normal, 0));
        var box = solid.extent;
        for (int cursor = 0; NextNear(box, layerMask, ref cursor, out int index);)
        {
            if (solids[index].Overlaps(solid, out point, out normal))
                hits.Add(new Hit(default, index, point, normal, 0));
        }
    }

    internal bool HasGroundOn(int layerMask) => ground != null && (layerMask & (1 << ground.layer)) != 0;

    /// <summary>
    /// Fills the subtree of the members from at onwards and returns the first index past it. With 3
    /// members at 0, the left half puts its leaf at 1, the right half starts at 2 with leaves at 3
    /// and 4, and 5 is returned.
    /// </summary>
    private int Build(Span<int> members, int at)
    {
        if (members.Length == 1)
        {
            nodes[at] = new Node(solids[members[0]].extent, 1 << colliders[members[0]].layer, members[0], at + 1);
            return at + 1;
        }

        var centres = Extent.Around(solids[members[0]].centre, 0, 0, 0);
        foreach (int member in members)
            centres = centres.Union(Extent.Around(solids[member].centre, 0, 0, 0));
        bool splitsX = centres.maxX - centres.minX >= centres.maxZ - centres.minZ;
        // The index breaks ties between equal centres, so the tree and the order of hits do not
        // hang on how the sort treats equals.
        members.Sort((a, b) => (Place(a), a).CompareTo((Place(b), b)));

        int second = Build(members[..(members.Length / 2)], at + 1);
        int after = Build(members[(members.Length / 2)..], second);
        Node left = nodes[at + 1], right = nodes[second];
        nodes[at] = new Node(left.extent.Union(right.extent), left.layers | right.layers, -1, after);
        return after;

        long Place(int index) => splitsX ? solids[index].centre.x.raw : solids[index].centre.z.raw;
    }

    private readonly struct Node(Extent extent, int layers, int collider, int after)
    {
        public readonly Extent extent = extent;
        public readonly int layers = layers, collider = collider, after = after;
    }
}
