namespace Platform.Deterministic.Physics;

/// <summary>One tick of one dynamic body.</summary>
internal ref struct BodyStep
{
    private const int MaxBounces = 4;

    /// <summary>Slower impacts, in metres per second, do not bounce: that is what lets a body come to rest.</summary>
    private const int BounceSpeed = 1;

    private readonly Frame frame;
    private readonly EntityId entity;
    private readonly ref DynamicBody body;
    private readonly ref FixedVector3 position;
    private readonly SurfaceMaterial material;
    private readonly Fixed radius;
    private readonly FixedVector3 offset;
    private readonly ContactSet earlierContacts;
    private readonly Span<Hit> entered;
    private int enteredCount;
    private FixedVector3 centre;

    /// <param name="entered">Receives the contacts that are new in this tick.</param>
    public BodyStep(Frame frame, EntityId entity, Span<Hit> entered)
    {
        this.frame = frame;
        this.entity = entity;
        this.entered = entered;
        body = ref frame.Get<DynamicBody>(entity);
        ref var transform = ref frame.Get<FixedTransform>(entity);
        position = ref transform.position;
        frame.TryGet(entity, out Collider collider);
        material = frame.Find(collider.material) ?? SurfaceMaterial.plain;
        var solid = new Solid(collider.shape, position, transform.rotation);
        radius = FixedMath.Max(solid.radius + FixedMath.Min(solid.half.x, FixedMath.Min(solid.half.y, solid.half.z)), nearness);
        centre = solid.centre;
        offset = centre - position;
        earlierContacts = body.contacts;
    }

    /// <summary>A contact lasts while the body stays this near (2 cm), so that rolling over a crease is not a new one.</summary>
    private static Fixed nearness => Fixed.FromRaw(1311);

    /// <summary>Returns the number of new contacts.</summary>
    public int Run()
    {
        body.contacts = default;
        var gained = frame.setup.settings.gravity * frame.deltaTime;
        body.velocity += gained;
        LeaveOverlaps();

        // In free flight the mean velocity of the tick keeps the body on the parabola that aiming assumes.
        var motion = (body.contacts[0] == 0 ? body.velocity - gained / 2 : body.velocity) * frame.deltaTime;
        var timeLeft = frame.deltaTime;
        for (int i = 0; i < MaxBounces && !Geometry.IsZero(motion); i++)
        {
            var sweep = new Sweep(centre, centre + motion, radius);
            if (!TryFindBlocker(sweep, out var hit))
            {
                centre += motion;
                break;
            }
            centre = sweep.At(hit.distance);
            Touch(hit);
            timeLeft -= timeLeft * hit.distance / sweep.length;
            motion = body.velocity * timeLeft;
        }
        position = centre - offset;
        return enteredCount;
    }

    /// <summary>A sweep ignores what it starts in, so anything that has moved into the body is dealt with first.</summary>
    private void LeaveOverlaps()
    {
        using var hits = frame.OverlapSphere(centre, radius + nearness, ~body.ignoredLayers);
        foreach (var hit in hits)
        {
            if (!IsBlockedBy(hit))
                continue;
            var gap = GapTo(hit, out var normal) - radius;
            if (gap < 0)
                centre -= normal * gap;
            if (gap <= Geometry.skin)
                Touch(new Hit(hit.entity, hit.staticIndex, hit.point, normal, 0));
            else if (earlierContacts.Contains(hit.key))
                body.contacts.Add(hit.key);
        }
    }

    private readonly Fixed GapTo(in Hit hit, out FixedVector3 normal)
    {
        if (frame.TryPlace(hit.entity, layerMask: -1, out var solid))
            return solid.EscapeFrom(centre, out normal);
        if (hit.staticIndex != Hit.Ground)
            return frame.map.world[hit.staticIndex].EscapeFrom(centre, out normal);
        return (centre.y - frame.map.world.ground!.HeightAt(centre.x, centre.z, out normal)) * normal.y;
    }

    private readonly bool TryFindBlocker(in Sweep sweep, out Hit blocker)
    {
        using var hits = frame.CastAll(sweep, ~body.ignoredLayers);
        foreach (var hit in hits)
        {
            blocker = hit;
            if (IsBlockedBy(hit))
                return true;
        }
        blocker = default;
        return false;
    }

    private readonly bool IsBlockedBy(in Hit hit) =>
        hit.isStatic || (hit.entity != entity && hit.entity != body.launcher && frame.Blocks(hit.entity));

    private void Touch(in Hit hit)
    {
        if (body.contacts.Add(hit.key) && !earlierContacts.Contains(hit.key))
            entered[enteredCount++] = hit;

        var impact = -FixedVector3.Dot(body.velocity, hit.normal);
        if (impact <= 0)
            return;
        var rebound = impact > BounceSpeed ? impact * material.restitution : 0;
        var along = body.velocity + hit.normal * impact;
        var speedAlong = FixedMath.Max(0, along.length - material.friction * (impact + rebound));
        body.velocity = Geometry.Limit(along, speedAlong) + hit.normal * rebound;
    }
}
