namespace Velkas.Simulation.Damage;

/// <summary>How a projectile flies and what ends it. Bullets have no splash: an explosion is a spawned damage area.</summary>
public class BulletConfig : Asset
{
    public AssetRef<EntityPrototype> bulletPrototype;
    public Shape? shapeConfig;
    public Fixed hitPower;

    /// <summary>From the start point. Only timed bullets may go further.</summary>
    public Fixed rangeMax;

    /// <summary>0 or less for no limit.</summary>
    public Fixed durationMax;

    public bool isBallistic;
    public BulletDetonationMode detonationMode;
    public Fixed detonationDelay;
    public AssetRef<SurfaceMaterial> projectilePhysicsMaterial;
    public int aimPreviewMaxBounces;
    public Fixed aimPreviewBounceRestitution;

    public override void OnLoaded(AssetDatabase assets) =>
        Require(bulletPrototype.isValid, nameof(bulletPrototype), "is missing");

    public bool ShouldDetonateOnCollision() =>
        detonationMode is BulletDetonationMode.Impact or BulletDetonationMode.TimedOrImpact;

    public bool NeedsPhysicsCollisionCallbacks() => detonationMode != BulletDetonationMode.Timed;

    public bool ShouldDetonateByTime(Fixed time) =>
        detonationMode is BulletDetonationMode.Timed or BulletDetonationMode.TimedOrImpact && time >= detonationDelay;

    public int ResolveAimPreviewMaxBounces()
    {
        if (detonationMode == BulletDetonationMode.Impact)
            return 0;
        return aimPreviewMaxBounces < 1 ? 2 : aimPreviewMaxBounces;
    }

    public Fixed ResolveAimPreviewRestitution() =>
        aimPreviewBounceRestitution > 0 ? aimPreviewBounceRestitution : Fixed.Ratio(18, 100);

    /// <summary>Detonates the bullet, on a target or on none.</summary>
    public virtual void BulletAction(Frame frame, EntityId bulletEntity, EntityId targetEntity)
    {
        if (!targetEntity.isNone)
            frame.SignalEntityHit(bulletEntity, targetEntity, hitPower);
        HealthSystem.Kill(frame, bulletEntity, bulletEntity);
    }
}

public sealed class SimpleBulletConfig : BulletConfig;

/// <summary>Leaves an entity, such as a blast, where it detonates.</summary>
public sealed class SpawnEntityBulletConfig : BulletConfig
{
    public AssetRef<EntityPrototype> entityPrototype;
    public bool snapToGround;

    public override void BulletAction(Frame frame, EntityId bulletEntity, EntityId targetEntity)
    {
        base.BulletAction(frame, bulletEntity, targetEntity);
        if (entityPrototype.isValid)
            SpawnUtils.SpawnEntity(frame, bulletEntity, entityPrototype, snapToGround, spawnLevelAdd: 0);
    }
}
