namespace Velkas.Simulation.Weapons;

/// <summary>Spell-bolt weapons cannot hit: an attack with one only logs an error, so no unit should carry one.</summary>
public class SpellBoltWeaponConfig : WeaponConfig
{
    public AssetRef<SpellBoltConfig> boltConfig;
}

public sealed class ElectroShockGunWeaponConfig : SpellBoltWeaponConfig;

public sealed class MissileLauncherWeaponConfig : SpellBoltWeaponConfig;

public sealed class SpellBoltConfig : Asset
{
    public AssetRef<EntityPrototype> boltPrototype;
    public Fixed duration;

    public void ApplyAction(Frame frame, EntityId boltEntity, EntityId targetEntity) =>
        HealthSystem.Kill(frame, boltEntity, boltEntity);
}
