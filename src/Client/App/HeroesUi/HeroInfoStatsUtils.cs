/*
 * Works out the health and damage figures for a hero from the simulation's asset database. Health
 * comes from the entity prototype's Health component, scaled by level. Damage per second takes a
 * weapon id through TryResolveWeaponConfig to a config, then through TryGetDamagePerActivation to
 * a damage, and divides by the cooldown. The Try methods return false when no figure can be given,
 * and the number they hand out is then not positive.
 */
using Platform.Deterministic.Assets;
using Platform.SceneLink;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.App.HeroesUi;

/// <summary>The health and damage per second that the hero screens show, read from the match's own configuration.</summary>
public static class HeroInfoStatsUtils
{
    public const string WeaponsAssetRoot = "Game/Weapons/";

    public static bool TryGetScaledMaxHealth(string? prototypeName, int heroLevel, out float health)
    {
        health = 0;
        if (string.IsNullOrEmpty(prototypeName)
            || SimulationAssets.database.Find<EntityPrototype>(EntityPrototypePaths.AssetPathForEntity(prototypeName)) is not { } prototype
            || !prototype.components.TryGet(out Health component) || component.healthMax.ToFloat() <= 0)
            return false;
        // At level 0 the factor is 1, so the result is the rounded base; HeroLevelUpPopup asks for
        // level 0 to get it. With a tenth per level, a base of 250 at level 4 gives 350.
        health = MathF.Round(ScaledMaxHealthFromBase(component.healthMax.ToFloat(), heroLevel));
        return true;
    }

    /// <summary>Each level adds a tenth of the base, up to twice the base at level 10: the growth a unit gets at its spawn.</summary>
    public static float ScaledMaxHealthFromBase(float baseHealthMax, int level) =>
        baseHealthMax <= 0 ? 0 : baseHealthMax * (1 + MagicNumbers.unitMaxHealthBonusPerLevel * Math.Clamp(level, 0, MagicNumbers.maxUnitLevel));

    public static bool TryGetFirstWeaponDps(string? weaponId, int weaponTierIndex, out float dps)
    {
        dps = 0;
        if (string.IsNullOrEmpty(weaponId) || !TryResolveWeaponConfig(weaponId, weaponTierIndex, out WeaponConfig? config)
            || !TryGetDamagePerActivation(config!, out float damage))
            return false;
        // A cooldown near zero has no meaningful rate and would blow up the division. Otherwise 30
        // damage every 0.4 seconds gives 75.
        float cooldown = config!.cooldown.ToFloat();
        if (cooldown < 0.00001f)
            return false;
        dps = MathF.Round(damage / cooldown);
        return true;
    }

    public static bool TryResolveWeaponConfig(string weaponId, int tierIndex, out WeaponConfig? config)
    {
        AssetDatabase assets = SimulationAssets.database;
        // A family with levels decides the result alone: if its config for the tier is not found,
        // the single configs below are not tried.
        if (assets.Find<WeaponFamilyConfig>(WeaponsAssetRoot + weaponId + " Family") is { levels.Length: > 0 } family)
        {
            config = assets.Find(family.ResolveConfig(tierIndex));
            return config != null;
        }
        config = assets.Find<WeaponConfig>(WeaponsAssetRoot + weaponId + " WeaponConfig");
        // The config numbered by tier is looked up only when the plain one is missing. For an id
        // "Rifle" at tier 2 that is "Rifle WeaponConfig" first, then "Rifle WeaponConfig L2".
        if (config == null && tierIndex > 0)
            config = assets.Find<WeaponConfig>($"{WeaponsAssetRoot}{weaponId} WeaponConfig L{tierIndex}");
        return config != null;
    }

    /// <summary>A shotgun counts all its pellets; kinds of weapon that do not hit directly have no figure.</summary>
    public static bool TryGetDamagePerActivation(WeaponConfig config, out float damage)
    {
        AssetDatabase assets = SimulationAssets.database;
        // Eight pellets of power 5 make 40, and a pellet count of 0 is taken as 1. A gun whose
        // bullet config is not found ends at 0, which makes the method return false.
        damage = config switch
        {
            ShotgunWeaponConfig shotgun when assets.Find(shotgun.bulletConfig) is { } bullet =>
                bullet.hitPower.ToFloat() * Math.Max(shotgun.shotBulletCount, 1),
            BulletWeaponConfig gun when assets.Find(gun.bulletConfig) is { } bullet => bullet.hitPower.ToFloat(),
            MeleeWeaponConfig melee => melee.hitPower.ToFloat(),
            _ => 0,
        };
        return damage > 0;
    }
}
