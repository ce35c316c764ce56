namespace Platform.Deterministic.Physics;

/// <summary>One collider found by a query or touched by a body.</summary>
public readonly struct Hit
{
    internal const int Ground = -1;

    /// <summary>None for the ground and for static colliders.</summary>
    public readonly EntityId entity;

    /// <summary>On the collider: where a cast met it, or its nearest point to an overlapping shape.</summary>
    public readonly FixedVector3 point;

    public readonly FixedVector3 normal;

    /// <summary>In metres from the start of a cast; zero for an overlap.</summary>
    public readonly Fixed distance;

    /// <summary>Tells colliders apart and is never zero: an entity's version, or a negative number for a static one.</summary>
    internal readonly int key;

    internal Hit(EntityId entity, int staticIndex, FixedVector3 point, FixedVector3 normal, Fixed distance)
    {
        this.entity = entity;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        key = entity.isNone ? -2 - staticIndex : entity.version;
    }

    public bool isStatic => entity.isNone;

    internal int staticIndex => -2 - key;

    internal static Hit Along(in Sweep sweep, EntityId entity, int staticIndex, Fixed distance, FixedVector3 normal) =>
        new(entity, staticIndex, sweep.At(distance) - normal * sweep.radius, normal, distance);

    /// <summary>Nearest first; then static colliders, then entities by index.</summary>
    internal static int Compare(Hit a, Hit b) =>
        (a.distance.raw, !a.isStatic, a.entity.index, -a.key).CompareTo((b.distance.raw, !b.isStatic, b.entity.index, -b.key));
}
