/*
 * Splits a throw into two steps that share the ability slot. Cast works out the launch point and
 * target and stores them there; Execute reads them back, solves for a launch velocity and spawns
 * the bullet. The two concrete configs differ only in the arc, which is always high for one and
 * set by useHighArc for the other.
 */
namespace Velkas.Simulation.Abilities;

/// <summary>Lobs a projectile. Its launch point and target are fixed when the cast starts, so the unit may turn away.</summary>
public abstract class BallisticThrowAbilityConfigBase : AbilityConfig
{
    public AssetRef<BulletConfig> spawnBulletConfig;
    public Fixed spawnBulletForce;
    public Fixed minDistance;
    public Fixed maxDistance;
    public FixedVector3 spawnPositionOffset;
    public bool useHighArc;

    /// <summary>Keeps the angle and fits the speed to the distance.</summary>
    public bool useDynamicLaunchForce;

    /// <summary>The angle of a dynamic throw; 0 takes the arc's usual one.</summary>
    public Fixed throwAngleDeg;

    public virtual bool ShouldUseHighArc() => useHighArc;

    public override void Cast(Frame frame, EntityId entity, ref Ability ability)
    {
        FixedVector3 origin = BallisticUtils.GetBallisticSourcePosition(frame, entity, spawnPositionOffset);
        FixedVector3 target = BallisticUtils.GetBallisticTargetPosition(
            frame, entity, spawnPositionOffset, maxDistance, origin,
            AbilityTargetingResolve.AimRaycastMask(targeting), targeting.aimAssistRequiredTraits);
        // Both values are written before base.Cast, so they are in place for whatever the base
        // does with the slot.
        ability.committedThrowOriginWorld = origin;
        ability.target = new EntityActionTarget { type = EntityActionTargetType.Point, vec3 = target };
        base.Cast(frame, entity, ref ability);
    }

    public override void Execute(Frame frame, EntityId entity, ref Ability ability)
    {
        base.Execute(frame, entity, ref ability);
        FixedVector3 origin = ability.committedThrowOriginWorld;
        bool canReach = BallisticUtils.TryGetBallisticShotVelocity(
            origin, ability.target.vec3, spawnBulletForce, ShouldUseHighArc(), useDynamicLaunchForce, throwAngleDeg,
            out FixedVector3 velocity);
        // The velocity is split into direction and speed: (3, 4, 0) becomes (0.6, 0.8, 0) and 5. A
        // zero velocity has no direction, so it spawns nothing, like a target out of reach.
        if (canReach && velocity != FixedVector3.zero && frame.Find(spawnBulletConfig) is { } bullet)
            BulletUtils.SpawnBullet(frame, entity, origin, velocity.normalized, spreadAngle: 0, velocity.length, bullet);
    }
}

public sealed class GrenadeAbilityConfig : BallisticThrowAbilityConfigBase
{
    /// <summary>
    /// The useHighArc field has no effect on this config.
    /// </summary>
    public override bool ShouldUseHighArc() => true;
}

public sealed class GrenadeLauncherAbilityConfig : BallisticThrowAbilityConfigBase;
