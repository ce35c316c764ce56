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

    public static bool IsFireLineClear(
        Frame frame, WeaponConfig config, EntityId sourceEntity, EntityId targetEntity, bool checkObstacles, bool checkAllies)
    {
        if (config is MeleeWeaponConfig)
            return true;
        FixedVector3 muzzle = WeaponUtils.GetWeaponPoint(frame, sourceEntity, config);
        using var hits = frame.LineCastAll(muzzle, BodyUtils.GetCenter(frame, targetEntity), MagicNumbers.allCollidersLayerMask);
        foreach (Hit hit in hits)
        {
            if (hit.entity == sourceEntity || hit.entity == targetEntity)
                continue;
            if (IsObstacle(frame, hit) ? checkObstacles : checkAllies && AreTeamMates(frame, sourceEntity, hit.entity))
                return false;
        }
        return !checkAllies || IsShotPathClearOfTeamMates(frame, config, sourceEntity, targetEntity);
    }

    /// <summary>
    /// Whether a shot fired now would meet no living team mate on its way, where the line to the target cannot tell: a
    /// team mate that holds the weapon point in its body (a cast misses what it starts in, a bullet does not), or one in
    /// the bullet's real path, which follows the look and not the line to the target and widens by the shot's spread, and
    /// goes on past the target as far as the bullet flies unless the target's body takes the whole spread. Shots of weapons
    /// other than straight-flying guns are only checked at the weapon point.
    /// </summary>
    public static bool IsShotPathClearOfTeamMates(Frame frame, WeaponConfig config, EntityId sourceEntity, EntityId targetEntity)
    {
        if (config is MeleeWeaponConfig)
            return true;
        WeaponHitUtils.CalculateAttackAction(frame, sourceEntity, config, out FixedVector3 muzzle, out EntityActionTarget aim);
        var mates = new LivingTeamMate(sourceEntity);
        using (var inside = frame.OverlapSphereEntities(muzzle, 0, MagicNumbers.allUnitsLayerMask, mates))
        {
            foreach (Hit _ in inside)
                return false;
        }
        if (config is not BulletWeaponConfig gun || frame.Find(gun.bulletConfig) is not { isBallistic: false } bullet
            || aim.vec3 == FixedVector3.zero)
        {
            return true;
        }

        FixedVector3 direction = aim.vec3.normalized;
        Fixed spreadTan = FixedMath.Tan(WeaponHitUtils.GetShotSpread(frame, sourceEntity, config) * FixedMath.degreesToRadians);
        Fixed reach = GetShotReach(frame, gun, bullet);
        reach = GetPathEnd(frame, sourceEntity, targetEntity, muzzle, direction, spreadTan, reach);
        return !IsTeamMateInCone(frame, mates, muzzle, direction, spreadTan, reach);
    }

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
    /// Where the look first meets something solid, or the target when every edge of the spread meets it too; the reach
    /// when it meets neither.
    /// </summary>
    private static Fixed GetPathEnd(
        Frame frame, EntityId sourceEntity, EntityId targetEntity, FixedVector3 muzzle, FixedVector3 direction, Fixed spreadTan,
        Fixed reach)
    {
        if (FirstSolidOrUnit(frame, sourceEntity, muzzle, muzzle + direction * reach) is not { } first)
            return reach;
        if (first.hit.isStatic || !first.isUnit)
            return first.hit.distance;
        if (first.hit.entity != targetEntity || !frame.Exists(targetEntity))
            return reach;

        // The spread's edges, a quarter turn apart: when all of them meet the target too, no bullet of the shot passes it.
        FixedVector3 side = FixedVector3.Cross(direction, FixedVector3.up);
        side = side == FixedVector3.zero ? FixedVector3.right : side.normalized;
        FixedVector3 lift = FixedVector3.Cross(side, direction).normalized;
        Fixed end = first.hit.distance + BodyUtils.GetRadius(frame, targetEntity) * 2 + 1;
        FixedVector3 far = muzzle + direction * end;
        Fixed spreadAtEnd = end * spreadTan;
        ReadOnlySpan<FixedVector3> edges = [side, -side, lift, -lift];
        foreach (FixedVector3 edge in edges)
        {
            if (FirstSolidOrUnit(frame, sourceEntity, muzzle, far + edge * spreadAtEnd) is not { } met
                || met.hit.entity != targetEntity)
            {
                return reach;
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

    /// <summary>
    /// Whether a living team mate touches the cone of the shot's spread up to the reach. The cone is covered by balls swept
    /// along it, each as wide as the cone at the far end of its stretch, the stretches doubling in length.
    /// </summary>
    private static bool IsTeamMateInCone(
        Frame frame, LivingTeamMate mates, FixedVector3 muzzle, FixedVector3 direction, Fixed spreadTan, Fixed reach)
    {
        Fixed near = 0;
        Fixed far = FixedMath.Min(1, reach);
        while (near < reach)
        {
            Fixed radius = far * spreadTan;
            FixedVector3 from = muzzle + direction * near;
            using (var touching = frame.OverlapSphereEntities(from, radius, MagicNumbers.allUnitsLayerMask, mates))
            {
                foreach (Hit _ in touching)
                    return true;
            }
            using (var swept = frame.SphereCastAll(from, muzzle + direction * far, radius, MagicNumbers.allUnitsLayerMask))
            {
                foreach (Hit hit in swept)
                {
                    if (!hit.isStatic && mates.Accepts(frame, hit.entity))
                        return true;
                }
            }
            near = far;
            far = FixedMath.Min(far * 2, reach);
        }
        return false;
    }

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
