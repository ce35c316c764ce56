namespace Velkas.Simulation.Damage;

public static class UnitLevelHealthUtils
{
    /// <summary>
    /// Adds a tenth of the maximum per level, up to twice it at level 10, and heals fully; the hero popups show the same
    /// growth (<see cref="MagicNumbers.unitMaxHealthBonusPerLevel"/>). It scales the present maximum, so call it once per unit.
    /// </summary>
    public static void ApplyMaxHealthFromUnitLevel(Frame frame, EntityId entity)
    {
        ref Health health = ref frame.Find<Health>(entity, out bool hasHealth);
        if (!hasHealth || !frame.TryGet(entity, out Unit unit))
            return;
        health.healthMax *= 1 + Fixed.tenth * Math.Clamp(unit.level, 0, MagicNumbers.maxUnitLevel);
        health.health = health.healthMax;
    }
}
