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

        // A cast does not hit what it starts in, so a unit that has stepped over the bullet since the last tick is met
        // here, where the bullet stands, as if it had been entered.
        var startsIn = new StartsIn(bulletEntity);
        using (var overlaps = frame.OverlapSphereEntities(position, 0, MagicNumbers.allCollidersLayerMask, startsIn))
        {
            foreach (Hit hit in overlaps)
            {
                Collide(frame, bulletEntity, config, hit, detonateOnCollision);
                return true;
            }
        }

        using var hits = frame.LineCastAll(position, futurePosition, MagicNumbers.allCollidersLayerMask);
        foreach (Hit hit in hits)
        {
            if (IsCorpse(frame, bulletEntity, hit.entity))
                continue;
            Collide(frame, bulletEntity, config, hit, detonateOnCollision);
            return true;
        }
        return false;
    }

    /// <summary>The bullet moves to the hit point and detonates there, or stops.</summary>
    private static void Collide(Frame frame, EntityId bulletEntity, BulletConfig config, in Hit hit, bool detonateOnCollision)
    {
        frame.Get<FixedTransform>(bulletEntity).position = hit.point;
        if (detonateOnCollision)
            config.BulletAction(frame, bulletEntity, IsTarget(frame, bulletEntity, hit.entity) ? hit.entity : EntityId.none);
        else
            frame.Get<Bullet>(bulletEntity).direction = FixedVector3.zero;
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

    /// <summary>A unit with health that is not the shooter: it takes the hit. Anything else is solid.</summary>
    private static bool IsTarget(Frame frame, EntityId bullet, EntityId other) =>
        frame.Has<Health>(other) && !IsShooter(frame, bullet, other);

    /// <summary>Bullets fly on through the dead.</summary>
    private static bool IsCorpse(Frame frame, EntityId bullet, EntityId other) =>
        IsTarget(frame, bullet, other) && frame.Has<DeadMarker>(other);

    /// <summary>
    /// What a bullet that stands inside an entity collider meets there: not the bullet itself, nor its shooter, the
    /// shooter's vehicle and the vehicle's riders, which a shot leaves on its way out, nor the dead.
    /// </summary>
    private readonly struct StartsIn(EntityId bullet) : IEntityTest
    {
        public bool Accepts(Frame frame, EntityId entity)
        {
            if (entity == bullet || IsCorpse(frame, bullet, entity))
                return false;
            if (!frame.TryGet(bullet, out Owner owner) || owner.owner.isNone)
                return true;
            EntityId shooter = owner.owner;
            EntityId vehicle = frame.TryGet(shooter, out Mounted mounted) ? mounted.mountHostEntity : shooter;
            return entity != shooter && entity != vehicle && !RidesOn(frame, entity, vehicle);
        }

        private static bool RidesOn(Frame frame, EntityId rider, EntityId host) =>
            frame.TryGet(rider, out Mounted mounted) && mounted.mountHostEntity == host;
    }

    private static bool IsAtRest(in Bullet bullet, BulletConfig config) =>
        config.detonationMode == BulletDetonationMode.Timed && bullet.direction.length < negligible;

    private static bool HasFuseBurnt(in Bullet bullet, BulletConfig config) =>
        config.ShouldDetonateByTime(bullet.time) || (bullet.impactFuseStarted && bullet.time >= config.detonationDelay);

    private static bool IsSpent(in Bullet bullet, BulletConfig config, FixedVector3 position) =>
        config.detonationMode != BulletDetonationMode.Timed
        && ((config.durationMax > 0 && bullet.time >= config.durationMax)
            || FixedVector3.Distance(bullet.startPosition, position) > config.rangeMax);
}
