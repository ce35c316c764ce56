namespace Velkas.Simulation.Damage;

public static class UnitLevelHealthUtils
{
    /// <summary>
    /// Adds the unit kind's growth (a tenth, unless its config says otherwise) per level and heals fully. It scales the
    /// present maximum, so call it once per unit.
    /// </summary>
    public static void ApplyMaxHealthFromUnitLevel(Frame frame, EntityId entity)
    {
        ref Health health = ref frame.Find<Health>(entity, out bool hasHealth);
        if (!hasHealth || !frame.TryGet(entity, out Unit unit))
            return;
        Fixed growth = frame.Find(unit.config) is { } config ? config.healthGrowthPerLevel : Fixed.tenth;
        health.healthMax *= 1 + growth * Math.Clamp(unit.level, 0, MagicNumbers.maxUnitLevel);
        health.health = health.healthMax;
    }
}
