namespace Velkas.Simulation.Weapons;

/// <summary>A weapon that hits everything within a shape at once.</summary>
public class MeleeWeaponConfig : WeaponConfig
{
    public bool friendlyFire;
    public Fixed hitPower;
    public Fixed impulse;

    protected void Strike(Frame frame, EntityId attacker, FixedVector3 fromPoint, FixedVector3 direction, in Shape shape) =>
        AreaHitUtils.ApplyAoeHit(
            frame, attacker, hitPower, impulse, friendlyFire, ignoreObstacles: false,
            fromPoint, FixedQuaternion.LookRotation(direction), shape);
}

/// <summary>Hits all round, as far as its range.</summary>
public sealed class NormalMeleeWeaponConfig : MeleeWeaponConfig
{
    public override bool Hit(Frame frame, EntityId attacker, FixedVector3 fromPoint, FixedVector3 direction, Fixed spread)
    {
        Strike(frame, attacker, fromPoint, direction, Shape.Sphere(rangeMax));
        return true;
    }
}

/// <summary>Hits within a shape of its own, which turns with the blow.</summary>
public sealed class AoeMeleeWeaponConfig : MeleeWeaponConfig
{
    public Shape shapeConfig;

    public override bool Hit(Frame frame, EntityId attacker, FixedVector3 fromPoint, FixedVector3 direction, Fixed spread)
    {
        Strike(frame, attacker, fromPoint, direction, shapeConfig);
        return true;
    }
}
