namespace Velkas.Simulation.Weapons;

/// <summary>The versions of one weapon or ability, by upgrade level.</summary>
public abstract class CombatFamilyConfig<T> : Asset where T : Asset
{
    public string familyId = "";
    public AssetRef<T>[] levels = [];

    /// <summary>Levels beyond either end take the nearest version.</summary>
    public AssetRef<T> ResolveConfig(int level) => levels.Length == 0 ? default : levels[Math.Clamp(level, 0, levels.Length - 1)];
}

public sealed class WeaponFamilyConfig : CombatFamilyConfig<WeaponConfig>;

public sealed class AbilityFamilyConfig : CombatFamilyConfig<AbilityConfig>;
