/*
 * Creates a bullet entity from its config and sends it off. The spread is applied first, because
 * the rotation, the stored velocity and the physics impulse all derive from the scattered
 * direction. After that either physics or BulletSystem moves the bullet, depending on whether it
 * is ballistic and has a body.
 */
namespace Velkas.Simulation.Damage;

/// <summary>Launches projectiles.</summary>
public static class BulletUtils
{
    /// <summary>The spread is the half angle, in degrees, of the cone in which the bullet leaves.</summary>
    public static EntityId SpawnBullet(
        Frame frame, EntityId shooter, FixedVector3 spawnPosition, FixedVector3 direction, Fixed spreadAngle, Fixed shootForce,
        BulletConfig bulletConfig)
    {
        // The scatter draws from the frame's own random state and advances it, so each shot
        // changes later draws.
        direction = FPVectorUtils.VRandCone(direction, spreadAngle * FixedMath.degreesToRadians, ref frame.random);
        FixedVector3 velocity = direction * shootForce;

        var pose = new FixedTransform(spawnPosition, FixedQuaternion.LookRotation(direction));
        EntityId bullet = frame.Create(bulletConfig.bulletPrototype, pose);
        // The owner gets the credit for the damage, and BulletSystem uses it to keep the bullet
        // from hitting its shooter.
        frame.Set(bullet, new Owner { owner = shooter });
        if (frame.TryGet(shooter, out Team team))
            frame.Set(bullet, team);
        // BulletSystem multiplies direction by the tick time to get a step, so it must hold the
        // velocity; startPosition is the point from which the range is measured.
        frame.Set(bullet, new Bullet { config = bulletConfig, startPosition = spawnPosition, direction = velocity });

        if (bulletConfig.projectilePhysicsMaterial.isValid && frame.Has<Collider>(bullet))
            frame.Get<Collider>(bullet).material = bulletConfig.projectilePhysicsMaterial;
        if (bulletConfig.isBallistic && frame.Has<DynamicBody>(bullet))
        {
            ref DynamicBody body = ref frame.Get<DynamicBody>(bullet);
            body.launcher = shooter;
            // Purely timed bullets ignore contacts, so they ask for no callbacks.
            body.reportsCollisions = bulletConfig.NeedsPhysicsCollisionCallbacks();
            body.AddImpulse(velocity);
        }
        return bullet;
    }
}
