namespace Velkas.Simulation.Weapons;

/// <summary>What all weapons have in common. Times are seconds, distances metres, angles degrees.</summary>
public class WeaponConfig : Asset
{
    public string iconId = "";
    public string weaponTemplate = "";
    public string weaponViewType = "";

    /// <summary>The wind-up before the hit.</summary>
    public Fixed hitDuration;

    public Fixed cooldown;

    /// <summary>Relative: 0.1 is a tenth either way.</summary>
    public Fixed cooldownSpread;

    public Fixed rangeMin;
    public Fixed rangeMax;

    /// <summary>How far in front of the weapon it aims.</summary>
    public Fixed rangeOptimal;

    public bool autoFire;
    public Fixed autoAimingAngleRange;
    public FixedVector3 positionOffset;

    /// <summary>The collider layers on which the target search accepts units.</summary>
    public int targetMask;

    /// <summary>The magazine's size; 0 or less for a weapon that uses no ammunition.</summary>
    public int ammoMax;

    public RechargeType rechargeType;

    /// <summary>For a whole magazine, also when it fills shot by shot.</summary>
    public Fixed rechargeTime;

    public Fixed delayToStartRecharge;
    public Fixed spreadAngle;
    public Fixed recoilMax;
    public Fixed recoilSpreadAngleMax;
    public Fixed fireRecoil;

    /// <summary>The relative spread of <see cref="fireRecoil"/>, despite its name.</summary>
    public Fixed fireRecoilMax;

    /// <summary>Recoil lost per second.</summary>
    public Fixed recoilReduce;

    public string fireAudioFx = "";

    public Fixed rechargeStepTime =>
        rechargeType != RechargeType.MagazineCharge && ammoMax > 0 ? rechargeTime / ammoMax : rechargeTime;

    public static string? ResolveWeaponTemplateAddress(string? address) =>
        address != null && address.StartsWith("Weapons/", StringComparison.Ordinal) ? "Game/" + address : address;

    public bool HasShotLeft(in Weapon weapon) => weapon.ammo >= 1 || ammoMax <= 0;

    public bool CanBeReloaded(in Weapon weapon) =>
        rechargeType != RechargeType.AutoCharge && !weapon.isRecharging && weapon.ammo < ammoMax;

    /// <summary>Deals the hit. False for a kind of weapon that has no way to.</summary>
    public virtual bool Hit(Frame frame, EntityId attacker, FixedVector3 fromPoint, FixedVector3 direction, Fixed spread) =>
        false;
}
