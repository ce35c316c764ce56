namespace Velkas.Simulation.Weapons;

/// <summary>What stands between two points, and whether a weapon can reach a target.</summary>
public static class LineOfSightUtils
{
    /// <summary>Only the map blocks sight; entities never do.</summary>
    public static bool HasLineOfSight(Frame frame, FixedVector3 sourcePoint, FixedVector3 targetPoint, int layerMask)
    {
        using var hits = frame.LineCastAll(sourcePoint, targetPoint, layerMask);
        foreach (Hit hit in hits)
        {
            if (hit.isStatic)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Where a line is first blocked, or its end. It passes through the excluded entity, its vehicle and its passengers,
    /// and through units that lack the required tags.
    /// </summary>
    public static FixedVector3 GetCollisionPoint(
        Frame frame, FixedVector3 sourcePoint, FixedVector3 targetPoint, int layerMask,
        EntityId excludeEntity = default, UnitTags requiredUnitTags = UnitTags.None)
    {
        using var hits = frame.LineCastAll(sourcePoint, targetPoint, layerMask);
        foreach (Hit hit in hits)
        {
            if (hit.isStatic)
                return hit.point;
            if (hit.entity == excludeEntity || Rides(frame, excludeEntity, hit.entity) || Rides(frame, hit.entity, excludeEntity))
                continue;
            if (!frame.Has<Unit>(hit.entity) || AbilityTargetingResolve.UnitMatchesTags(frame, hit.entity, requiredUnitTags))
                return hit.point;
        }
        return targetPoint;
    }

    /// <summary>
    /// Whether the weapon may fire at the target by itself: with <paramref name="checkObstacles"/>, nothing solid on the
    /// line from the weapon point to the target's body centre; with <paramref name="checkAllies"/>, no team mate in the
    /// shot's way. A straight-flying gun's bullets go where the cone of its spread leads, so only that tells of its team
    /// mates; for other shots a team mate on the line counts too.
    /// </summary>
    public static bool IsFireLineClear(
        Frame frame, WeaponConfig config, EntityId sourceEntity, EntityId targetEntity, bool checkObstacles, bool checkAllies)
    {
        if (config is MeleeWeaponConfig)
            return true;
        bool checkAlliesOnLine = checkAllies && !FliesStraight(frame, config);
        FixedVector3 muzzle = WeaponUtils.GetWeaponPoint(frame, sourceEntity, config);
        using var hits = frame.LineCastAll(muzzle, BodyUtils.GetCenter(frame, targetEntity), MagicNumbers.allCollidersLayerMask);
        foreach (Hit hit in hits)
        {
            if (hit.entity == sourceEntity || hit.entity == targetEntity)
                continue;
            if (IsObstacle(frame, hit) ? checkObstacles : checkAlliesOnLine && AreTeamMates(frame, sourceEntity, hit.entity))
                return false;
        }
        return !checkAllies || IsShotPathClearOfTeamMates(frame, config, sourceEntity, targetEntity);
    }

    /// <summary>
    /// Whether a shot fired now would meet no living team mate on its way: none that holds the weapon point in its body
    /// (a cast misses what it starts in, a bullet does not), and none whose body the cone of the shot touches. The cone
    /// follows the look and not the line to the target, is as wide as the spread of the next shot (its recoil now
    /// included), and goes on past the target as far as the bullets fly unless the target's body takes the whole spread.
    /// Shots of weapons other than straight-flying guns are only checked at the weapon point.
    /// </summary>
    public static bool IsShotPathClearOfTeamMates(Frame frame, WeaponConfig config, EntityId sourceEntity, EntityId targetEntity)
    {
        if (config is MeleeWeaponConfig)
            return true;
        WeaponHitUtils.CalculateAttackAction(frame, sourceEntity, config, out FixedVector3 muzzle, out EntityActionTarget aim);
        var mates = new LivingTeamMate(sourceEntity);
        if (!FliesStraight(frame, config) || aim.vec3 == FixedVector3.zero)
        {
            using var inside = frame.OverlapSphereEntities(muzzle, 0, MagicNumbers.allUnitsLayerMask, mates);
            foreach (Hit _ in inside)
                return false;
            return true;
        }
        var gun = (BulletWeaponConfig)config;
        BulletConfig bullet = frame.Get(gun.bulletConfig);

        // The cone starts at the weapon point, so it also finds a team mate that holds it. Only when a team mate stands in
        // the whole reach does it matter where the shot's way ends.
        Fixed spread = WeaponHitUtils.GetShotSpread(frame, sourceEntity, config) * FixedMath.degreesToRadians;
        var cone = new ShotCone(muzzle, aim.vec3.normalized, spread, GetShotReach(frame, gun, bullet));
        if (!IsTeamMateInCone(frame, mates, cone))
            return true;
        Fixed end = GetPathEnd(frame, sourceEntity, targetEntity, cone);
        return end < cone.length && !IsTeamMateInCone(frame, mates, cone with { length = end });
    }

    /// <summary>A gun whose bullets fly straight, not lobbed.</summary>
    private static bool FliesStraight(Frame frame, WeaponConfig config) =>
        config is BulletWeaponConfig gun && frame.Find(gun.bulletConfig) is { isBallistic: false };

    /// <summary>How far a bullet can fly from its start: its range, or what its time allows, and the step that passes either.</summary>
    private static Fixed GetShotReach(Frame frame, BulletWeaponConfig gun, BulletConfig bullet)
    {
        Fixed step = gun.shootForce * frame.deltaTime;
        Fixed reach = bullet.rangeMax;
        if (bullet.durationMax > 0)
            reach = FixedMath.Min(reach, gun.shootForce * bullet.durationMax);
        return reach + step;
    }

    /// <summary>
    /// Where the look first meets something solid, or the target when every bullet of the spread meets it too; the cone's
    /// own length when it meets neither.
    /// </summary>
    private static Fixed GetPathEnd(Frame frame, EntityId sourceEntity, EntityId targetEntity, in ShotCone cone)
    {
        FixedVector3 muzzle = cone.apex, direction = cone.axis;
        if (FirstSolidOrUnit(frame, sourceEntity, muzzle, muzzle + direction * cone.length) is not { } first)
            return cone.length;
        if (first.hit.isStatic || !first.isUnit)
            return first.hit.distance;
        if (first.hit.entity != targetEntity || !frame.Exists(targetEntity))
            return cone.length;

        // The corners of a square round the spread's circle beyond the target: the lines that meet a convex body make a
        // convex cone, so when the lines to all four corners meet the target, so does every bullet of the shot.
        FixedVector3 side = FixedVector3.Cross(direction, FixedVector3.up);
        side = side == FixedVector3.zero ? FixedVector3.right : side.normalized;
        FixedVector3 lift = FixedVector3.Cross(side, direction).normalized;
        Fixed end = first.hit.distance + BodyUtils.GetRadius(frame, targetEntity) * 2 + 1;
        FixedVector3 far = muzzle + direction * end;
        Fixed spreadAtEnd = end * cone.tan;
        ReadOnlySpan<FixedVector3> corners = [side + lift, side - lift, lift - side, -side - lift];
        foreach (FixedVector3 corner in corners)
        {
            if (FirstSolidOrUnit(frame, sourceEntity, muzzle, far + corner * spreadAtEnd) is not { } met
                || met.hit.entity != targetEntity)
            {
                return cone.length;
            }
        }
        return first.hit.distance;
    }

    /// <summary>The first thing a bullet would stop at on the line: a static collider, a living unit, or an entity without health.</summary>
    private static (Hit hit, bool isUnit)? FirstSolidOrUnit(Frame frame, EntityId sourceEntity, FixedVector3 from, FixedVector3 to)
    {
        using var hits = frame.LineCastAll(from, to, MagicNumbers.allCollidersLayerMask);
        foreach (Hit hit in hits)
        {
            if (hit.isStatic || !frame.Has<Health>(hit.entity))
                return (hit, false);
            if (hit.entity != sourceEntity && !frame.Has<DeadMarker>(hit.entity))
                return (hit, true);
        }
        return null;
    }

    /// <summary>Whether the body of a living team mate touches the cone of the shot.</summary>
    private static bool IsTeamMateInCone(Frame frame, LivingTeamMate mates, in ShotCone cone)
    {
        (FixedVector3 centre, Fixed radius) = cone.bounds;
        using var near = frame.OverlapSphereEntities(centre, radius, MagicNumbers.allUnitsLayerMask, mates);
        foreach (Hit hit in near)
        {
            GetBodyAxis(frame, hit.entity, out FixedVector3 from, out FixedVector3 to, out Fixed bodyRadius);
            if (cone.Touches(from, to, bodyRadius))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The segment whose points within the radius make the collider where it stands: a capsule's axis, a ball's centre. A
    /// box counts as the ball round it.
    /// </summary>
    private static void GetBodyAxis(Frame frame, EntityId entity, out FixedVector3 from, out FixedVector3 to, out Fixed radius)
    {
        Shape shape = frame.Get<Collider>(entity).shape;
        FixedQuaternion rotation = frame.Get<FixedTransform>(entity).rotation;
        FixedVector3 centre = frame.Get<FixedTransform>(entity).position + Turn(rotation, shape.offset);
        from = to = centre;
        switch (shape.kind)
        {
            case ShapeKind.Capsule:
                FixedVector3 axis = Turn(rotation, Turn(shape.rotation, FixedVector3.up));
                FixedVector3 half = axis * FixedMath.Max(0, shape.height / 2 - shape.radius);
                from = centre - half;
                to = centre + half;
                radius = shape.radius;
                break;
            case ShapeKind.Box:
                radius = (shape.size / 2).length;
                break;
            default:
                radius = shape.radius;
                break;
        }
    }

    /// <summary>A rotation of all zeros, as data may leave it, turns nothing.</summary>
    private static FixedVector3 Turn(FixedQuaternion rotation, FixedVector3 vector) =>
        (rotation.x.raw | rotation.y.raw | rotation.z.raw) == 0 ? vector : rotation * vector;

    /// <summary>A living unit with health of the source's team, other than the source and its vehicle.</summary>
    private readonly struct LivingTeamMate(EntityId source) : IEntityTest
    {
        public bool Accepts(Frame frame, EntityId entity) =>
            entity != source && frame.Has<Health>(entity) && !frame.Has<DeadMarker>(entity) && !frame.Has<Bullet>(entity)
            && !Rides(frame, source, entity) && AreTeamMates(frame, source, entity);
    }

    /// <summary>Measures from the weapon to the surface of the target's body.</summary>
    public static bool IsTargetInRange(Frame frame, WeaponConfig config, EntityId sourceEntity, EntityId targetEntity)
    {
        frame.TryGet(targetEntity, out BodyProps body);
        FixedVector3 muzzle = WeaponUtils.GetWeaponPoint(frame, sourceEntity, config);
        Fixed distance = FixedVector3.Distance(muzzle, BodyUtils.GetCenter(frame, targetEntity)) - body.sizeRadius;

        // A weapon point inside the target's body is at no distance, not at a negative one that is below every range.
        distance = FixedMath.Max(0, distance);
        return config.rangeMin <= distance && distance <= config.rangeMax;
    }

    private static bool Rides(Frame frame, EntityId rider, EntityId host) =>
        frame.TryGet(rider, out Mounted mounted) && mounted.mountHostEntity == host;

    private static bool IsObstacle(Frame frame, in Hit hit) =>
        hit.isStatic || (MagicNumbers.obstaclesLayerMask >> frame.Get<Collider>(hit.entity).layer & 1) != 0;

    private static bool AreTeamMates(Frame frame, EntityId a, EntityId b) =>
        frame.TryGet(a, out Team first) && frame.TryGet(b, out Team second) && first.teamId == second.teamId;
}
