namespace Platform.Deterministic.Physics;

/// <summary>
/// Questions about what is where. They find static colliders, entities and triggers alike, each at most once, and need no
/// system to be enabled. A cast does not hit a collider that it starts in, nor a surface that it starts on and leaves.
/// </summary>
public static class PhysicsQueries
{
    /// <summary>The nearest hit on the line.</summary>
    public static bool LineCast(this Frame frame, FixedVector3 from, FixedVector3 to, int layerMask, out Hit hit)
    {
        using var hits = frame.LineCastAll(from, to, layerMask);
        hit = hits.count > 0 ? hits[0] : default;
        return hits.count > 0;
    }

    /// <summary>Every hit on the line, nearest first.</summary>
    public static HitList LineCastAll(this Frame frame, FixedVector3 from, FixedVector3 to, int layerMask) =>
        frame.CastAll(new Sweep(from, to, 0), layerMask);

    /// <summary>Every hit of a ball moved along the line, nearest first; each point lies on what it met.</summary>
    public static HitList SphereCastAll(this Frame frame, FixedVector3 from, FixedVector3 to, Fixed radius, int layerMask) =>
        frame.CastAll(new Sweep(from, to, radius), layerMask);

    /// <summary>Static colliders come first, then entities by index.</summary>
    internal static HitList OverlapSphere(this Frame frame, FixedVector3 centre, Fixed radius, int layerMask) =>
        frame.Overlap(Shape.Sphere(radius), centre, FixedQuaternion.identity, layerMask);

    /// <summary>Static colliders come first, then entities by index.</summary>
    public static HitList Overlap(this Frame frame, Shape shape, FixedVector3 position, FixedQuaternion rotation, int layerMask)
    {
        var index = frame.Cache<ColliderIndex>();
        var result = new HitList(frame, index.spareLists);
        var area = new Solid(shape, position, rotation);
        frame.map.world.Overlap(area, layerMask, result.hits);
        foreach (var entity in index.Near(frame, area.extent))
        {
            if (frame.TryPlace(entity, layerMask, out var solid) && solid.Overlaps(area, out var point, out var normal))
                result.hits.Add(new Hit(entity, 0, point, normal, 0));
        }
        result.hits.Sort(Hit.Compare);
        return result;
    }

    /// <summary>
    /// The entities that the test accepts and whose colliders touch the ball, by index; no static collider. The test runs
    /// first, so a crowd of entities of no interest costs no shape tests.
    /// </summary>
    public static HitList OverlapSphereEntities<TTest>(
        this Frame frame, FixedVector3 centre, Fixed radius, int layerMask, in TTest test) where TTest : struct, IEntityTest
    {
        var index = frame.Cache<ColliderIndex>();
        var result = new HitList(frame, index.spareLists);
        var area = new Solid(Shape.Sphere(radius), centre, FixedQuaternion.identity);
        foreach (var entity in index.Near(frame, area.extent))
        {
            if (test.Accepts(frame, entity) && frame.TryPlace(entity, layerMask, out var solid)
                && solid.Overlaps(area, out var point, out var normal))
            {
                result.hits.Add(new Hit(entity, 0, point, normal, 0));
            }
        }
        result.hits.Sort(Hit.Compare);
        return result;
    }

    internal static HitList CastAll(this Frame frame, scoped in Sweep sweep, int layerMask)
    {
        var index = frame.Cache<ColliderIndex>();
        var result = new HitList(frame, index.spareLists);
        frame.map.world.Cast(sweep, layerMask, result.hits);
        foreach (var entity in index.Along(frame, sweep))
        {
            if (frame.TryPlace(entity, layerMask, out var solid) && solid.Cast(sweep, out var distance, out var normal))
                result.hits.Add(Hit.Along(sweep, entity, 0, distance, normal));
        }
        result.hits.Sort(Hit.Compare);
        return result;
    }

    /// <summary>The entity's collider where it is now, if it still has one on those layers.</summary>
    internal static bool TryPlace(this Frame frame, EntityId entity, int layerMask, out Solid solid)
    {
        ref var collider = ref frame.Find<Collider>(entity, out bool hasCollider);
        ref var transform = ref frame.Find<FixedTransform>(entity, out bool hasTransform);
        if (!hasCollider || !hasTransform || !collider.IsOn(layerMask))
        {
            solid = default;
            return false;
        }

        // Built in place: the solid is too large to copy for every candidate of every query.
        solid = new Solid(collider.shape, transform.position, transform.rotation);
        return true;
    }

    /// <summary>Whether the entity stops what runs into it: triggers and projectiles do not.</summary>
    internal static bool Blocks(this Frame frame, EntityId entity)
    {
        ref var collider = ref frame.Find<Collider>(entity, out bool hasCollider);
        ref var body = ref frame.Find<DynamicBody>(entity, out bool hasBody);
        return hasCollider && !collider.isTrigger && (!hasBody || body.launcher.isNone);
    }
}
