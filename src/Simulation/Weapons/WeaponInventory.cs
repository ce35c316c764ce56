namespace Velkas.Simulation.Weapons;

/// <summary>A unit's weapon slots. An index of -1 names no slot.</summary>
public struct WeaponInventory : IComponent
{
    public int currentWeaponIndex;
    public int lastWeaponIndex;
    public int meleeWeaponIndex;
    public WeaponSlots weapons;
}

/// <summary>The state of one weapon slot.</summary>
public struct Weapon
{
    public int ammo;
    public int level;
    public bool isRecharging;
    public AssetRef<WeaponConfig> config;
    public AssetRef<WeaponFamilyConfig> family;
    public Fixed delayToStartRecharge;
    public Fixed fireCooldown;
    public Fixed rechargeTime;
    public Fixed recoil;
}

[InlineArray(Length)]
public struct WeaponSlots
{
    public const int Length = 3;

    Weapon first;
}
