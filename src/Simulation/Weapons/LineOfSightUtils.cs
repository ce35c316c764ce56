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
        return true;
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
