/*
 * Flight state of one projectile, filled in by BulletUtils at launch and advanced by BulletSystem.
 */
namespace Velkas.Simulation.Damage;

/// <summary>A projectile in flight.</summary>
public struct Bullet : IComponent
{
    public bool impactFuseStarted;
    public AssetRef<BulletConfig> config;
    /// <summary>
    /// Restarts from 0 when an impact starts the fuse.
    /// </summary>
    public Fixed time;
    /// <summary>
    /// A velocity, not a unit vector: its length is the speed, and zero means the bullet has
    /// stopped.
    /// </summary>
    public FixedVector3 direction;
    public FixedVector3 startPosition;
}
