namespace Velkas.Client.App.Heroes;

/// <summary>How many tiers a hero's weapon or ability slot has, counted as the highest tier index.</summary>
public static class HeroLoadoutTierUtils
{
    /// <summary>A unit's own entry may list no levels; then the static weapon table decides.</summary>
    public static int GetWeaponMaxTierIndex(WeaponTemplate? entry, StaticGameData? staticGameData)
    {
        if (string.IsNullOrEmpty(entry?.id))
            return 0;
        int tier = MaxTierIndexFromWeaponTemplate(entry);
        return tier == 0 && staticGameData?.weaponTemplates.GetValueOrDefault(entry.id) is { } own
            && MaxTierIndexFromWeaponTemplate(own) > 0
            ? MaxTierIndexFromWeaponTemplate(own)
            : tier;
    }

    public static int GetAbilityMaxTierIndex(AbilityTemplate? entry, StaticGameData? staticGameData)
    {
        if (string.IsNullOrEmpty(entry?.id))
            return 0;
        int tier = MaxTierIndexFromAbilityTemplate(entry);
        return tier == 0 && staticGameData?.abilityTemplates.GetValueOrDefault(entry.id) is { } own
            && MaxTierIndexFromAbilityTemplate(own) > 0
            ? MaxTierIndexFromAbilityTemplate(own)
            : tier;
    }

    public static int MaxTierIndexFromWeaponTemplate(WeaponTemplate template) => MaxTierIndex(template.levels?.Count, template.maxLevel);

    public static int MaxTierIndexFromAbilityTemplate(AbilityTemplate template) =>
        MaxTierIndex(template.levels?.Count, template.maxLevel);

    static int MaxTierIndex(int? levelCount, int maxLevel) => Math.Max(0, levelCount > 0 ? levelCount.Value - 1 : maxLevel - 1);
}
