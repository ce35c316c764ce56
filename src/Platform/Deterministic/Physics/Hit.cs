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
    internal static int Compare(Hit a, Hit b)
    {
        if (a.distance.raw != b.distance.raw)
            return a.distance.raw < b.distance.raw ? -1 : 1;
        if (a.isStatic != b.isStatic)
            return a.isStatic ? -1 : 1;
        if (a.entity.index != b.entity.index)
            return a.entity.index < b.entity.index ? -1 : 1;
        return b.key.CompareTo(a.key);
    }
}
