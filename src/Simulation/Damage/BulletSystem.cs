namespace Velkas.Simulation.Damage;

/// <summary>
/// Flies bullets and detonates them by impact, time or range. Physics moves the ballistic ones that have a body.
/// </summary>
public sealed class BulletSystem : EntitySystem<Bullet, FixedTransform>, ICollisionEnter
{
    /// <summary>About 0.01: the speed below which a bullet rests, and the squared step below which it tests for no hit.</summary>
    private static Fixed negligible => Fixed.FromRaw(656);

    /// <summary>True if something lies on the way; the bullet has then stopped or detonated there.</summary>
    public static bool CheckRaycastCollision(
        Frame frame, EntityId bulletEntity, BulletConfig config, FixedVector3 futurePosition, bool detonateOnCollision)
    {
        ref Bullet bullet = ref frame.Get<Bullet>(bulletEntity);
        ref FixedVector3 position = ref frame.Get<FixedTransform>(bulletEntity).position;
        if (bullet.direction == FixedVector3.zero || FixedVector3.DistanceSquared(position, futurePosition) < negligible)
            return false;

        using var hits = frame.LineCastAll(position, futurePosition, MagicNumbers.allCollidersLayerMask);
        foreach (Hit hit in hits)
        {
            bool isTarget = frame.Has<Health>(hit.entity) && !IsShooter(frame, bulletEntity, hit.entity);
            if (isTarget && frame.Has<DeadMarker>(hit.entity))
                continue;
            position = hit.point;
            if (detonateOnCollision)
                config.BulletAction(frame, bulletEntity, isTarget ? hit.entity : EntityId.none);
            else
                bullet.direction = FixedVector3.zero;
            return true;
        }
        return false;
    }

    public void OnCollisionEnter(Frame frame, EntityId entity, in Hit other)
    {
        ref Bullet bullet = ref frame.Find<Bullet>(entity, out bool isBullet);
        if (!isBullet || frame.Has<DeadMarker>(entity) || frame.Find(bullet.config) is not { isBallistic: true } config)
            return;
        if (IsShooter(frame, entity, other.entity) || frame.Has<DeadMarker>(other.entity))
            return;

        if (config.ShouldDetonateOnCollision())
        {
            config.BulletAction(frame, entity, other.entity);
        }
        else if (config.detonationMode == BulletDetonationMode.TimedAndImpact && !bullet.impactFuseStarted)
        {
            bullet.impactFuseStarted = true;
            bullet.time = 0;
            bullet.direction = FixedVector3.zero;
            if (config.detonationDelay <= 0)
                config.BulletAction(frame, entity, other.entity);
        }
    }

    protected override void Update(Frame frame, EntityId entity, ref Bullet bullet, ref FixedTransform transform)
    {
        if (frame.Has<DeadMarker>(entity))
            return;
        BulletConfig config = frame.Get(bullet.config);
        if (!config.isBallistic || !frame.Has<DynamicBody>(entity))
        {
            FixedVector3 future = transform.position + bullet.direction * frame.deltaTime;
            if (config.isBallistic && !IsAtRest(bullet, config))
            {
                bullet.direction += MagicNumbers.gravity * frame.deltaTime;
                transform.rotation = FixedQuaternion.LookRotation(bullet.direction);
            }
            if (CheckRaycastCollision(frame, entity, config, future, config.ShouldDetonateOnCollision()))
                return;
            transform.position = future;
        }

        bullet.time += frame.deltaTime;
        if (HasFuseBurnt(bullet, config) || IsSpent(bullet, config, transform.position))
            config.BulletAction(frame, entity, EntityId.none);
    }

    private static bool IsShooter(Frame frame, EntityId bullet, EntityId other) =>
        !other.isNone && frame.TryGet(bullet, out Owner owner) && owner.owner == other;

    private static bool IsAtRest(in Bullet bullet, BulletConfig config) =>
        config.detonationMode == BulletDetonationMode.Timed && bullet.direction.length < negligible;

    private static bool HasFuseBurnt(in Bullet bullet, BulletConfig config) =>
        config.ShouldDetonateByTime(bullet.time) || (bullet.impactFuseStarted && bullet.time >= config.detonationDelay);

    private static bool IsSpent(in Bullet bullet, BulletConfig config, FixedVector3 position) =>
        config.detonationMode != BulletDetonationMode.Timed
        && ((config.durationMax > 0 && bullet.time >= config.durationMax)
            || FixedVector3.Distance(bullet.startPosition, position) > config.rangeMax);
}
