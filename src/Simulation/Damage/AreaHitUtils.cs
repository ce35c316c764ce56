/*
 * Applies one hit and one push to the bodies that overlap a shape. ApplyAoeHit does the work: it
 * filters the overlaps, signals hits, which DamageSystem turns into lost health, and pushes bodies
 * away from the centre. ApplyPeriodicAoeTick calls it with a sphere on the ticks when a pulse is
 * due, and DamageAreaSystem calls it for blasts and fields.
 */
namespace Velkas.Simulation.Damage;

/// <summary>Hits and pushes every living body within a shape.</summary>
public static class AreaHitUtils
{
    public static void ApplyAoeHit(
        Frame frame, EntityId entity, Fixed hitPower, Fixed impulse, bool friendlyFire, bool ignoreObstacles,
        FixedVector3 hitPosition, FixedQuaternion hitRotation, in Shape shape)
    {
        frame.TryGet(entity, out Team own);
        using var hits = frame.Overlap(shape, hitPosition, hitRotation, MagicNumbers.allCollidersLayerMask);
        foreach (Hit hit in hits)
        {
            EntityId target = hit.entity;
            if (target == entity || !frame.Has<BodyProps>(target) || frame.Has<DeadMarker>(target))
                continue;
            // Team 0 counts as no team: a source with it spares nobody, even with friendly fire
            // off.
            if (!friendlyFire && own.teamId != 0 && frame.TryGet(target, out Team other) && other.teamId == own.teamId)
                continue;
            if (!ignoreObstacles && IsSheltered(frame, target, hitPosition))
                continue;

            FixedVector3 away = frame.Get<FixedTransform>(target).position - hitPosition;
            // A body without health takes no hit but is still pushed below.
            if (hitPower > 0 && frame.Has<Health>(target))
                frame.SignalEntityHit(entity, target, hitPower);
            // The push runs from the hit position towards the body's position, so a negative
            // impulse pulls the body in.
            if (impulse != 0)
                UnitMotionUtils.Push(frame, target, away.normalized * impulse);
        }
    }

    /// <summary>One tick of an action that hits enemies in its first tick and then at an interval, also through walls.</summary>
    public static void ApplyPeriodicAoeTick(
        Frame frame, EntityId entity, Fixed actionTimeElapsed, Fixed deltaTime, Fixed pushInterval,
        FixedVector3 centerPosition, Fixed hitPower, Fixed impulsePower, Fixed pushRadius)
    {
        // An interval of zero or less turns the pulses off altogether, the first one included.
        if (pushInterval <= 0 || !UnitActionUtils.IsPulseDue(actionTimeElapsed, deltaTime, pushInterval))
            return;
        ApplyAoeHit(
            frame, entity, hitPower, impulsePower, friendlyFire: false, ignoreObstacles: true,
            centerPosition, FixedQuaternion.identity, Shape.Sphere(pushRadius));
    }

    /// <summary>
    /// Shelter is judged by a single line to the body's centre, so a target whose centre is hidden
    /// is spared even if other parts of it are exposed.
    /// </summary>
    private static bool IsSheltered(Frame frame, EntityId target, FixedVector3 from) =>
        !LineOfSightUtils.HasLineOfSight(frame, from, BodyUtils.GetCenter(frame, target), MagicNumbers.obstaclesLayerMask);
}
