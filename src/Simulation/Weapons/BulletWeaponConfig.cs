/*
 * Configs for weapons that fire bullets. The base class holds the bullet data and turns a shot
 * into a spawned bullet through Shoot; the derived classes decide in Hit how many times to call
 * it. Hit returns true once the bullets are spawned, which says nothing about whether they strike
 * anything.
 */
namespace Velkas.Simulation.Weapons;

/// <summary>A gun.</summary>
public class BulletWeaponConfig : WeaponConfig
{
    /// <summary>The bullet's speed, in metres per second.</summary>
    public Fixed shootForce;

    /// <summary>Pushes the shooter back.</summary>
    public Fixed recoilForce;

    public AssetRef<BulletConfig> bulletConfig;

    /// <summary>
    /// Requires the reference at load, since Shoot fetches the bullet config without checking for a
    /// missing one.
    /// </summary>
    public override void OnLoaded(AssetDatabase assets) => Require(bulletConfig.isValid, nameof(bulletConfig), "is missing");

    protected void Shoot(Frame frame, EntityId shooter, FixedVector3 fromPoint, FixedVector3 direction, Fixed spread) =>
        BulletUtils.SpawnBullet(frame, shooter, fromPoint, direction, spread, shootForce, frame.Get(bulletConfig));
}

public sealed class SimpleBulletWeaponConfig : BulletWeaponConfig
{
    public override bool Hit(Frame frame, EntityId attacker, FixedVector3 fromPoint, FixedVector3 direction, Fixed spread)
    {
        Shoot(frame, attacker, fromPoint, direction, spread);
        return true;
    }
}

/// <summary>Fires several pellets for one round of ammunition.</summary>
public sealed class ShotgunWeaponConfig : BulletWeaponConfig
{
    [InRange(0)]
    public int shotBulletCount;

    public override bool Hit(Frame frame, EntityId attacker, FixedVector3 fromPoint, FixedVector3 direction, Fixed spread)
    {
        // Each pellet is a separate bullet with the same start, direction and spread; a count of 0
        // spawns none and still returns true.
        for (int i = 0; i < shotBulletCount; i++)
            Shoot(frame, attacker, fromPoint, direction, spread);
        return true;
    }
}
