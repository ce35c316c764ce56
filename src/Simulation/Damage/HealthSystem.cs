/*
 * Owns the passage between life and death. A hit signal leads to Kill once the health has reached
 * zero; Kill adds the DeadMarker, which other systems test to skip the dead, and signals the
 * death. Kill also ends entities without health, such as bullets.
 */
namespace Velkas.Simulation.Damage;

/// <summary>Death at zero health, and the health that healing and revival give back.</summary>
public sealed class HealthSystem : GameSystem, IOnEntityHit, IOnEntityRespawn
{
    /// <summary>Nothing dies twice.</summary>
    public static void Kill(Frame frame, EntityId entity, EntityId sourceEntity)
    {
        // Add reports whether the marker is new, so a second call signals no second death.
        if (frame.Add<DeadMarker>(entity))
            frame.SignalEntityDeath(entity, sourceEntity);
    }

    /// <summary>True if the entity gained any health.</summary>
    public static bool Heal(Frame frame, EntityId entity, Fixed amount)
    {
        ref Health health = ref frame.Find<Health>(entity, out bool hasHealth);
        if (!hasHealth)
            return false;
        // Healing stops at the maximum: at 90 of 100, an amount of 25 gains 10, and at full health
        // the gain is 0, with no event and a false result.
        Fixed gain = FixedMath.Min(amount, health.healthMax - health.health);
        health.health += gain;
        if (gain > 0)
            frame.Raise(new EventOnEntityHeal(entity, gain));
        return gain > 0;
    }

    public void OnEntityHit(Frame frame, EntityId sourceEntity, EntityId targetEntity, Fixed damage)
    {
        // Reads the health that DamageSystem has already lowered for this same hit.
        if (frame.TryGet(targetEntity, out Health health) && health.health <= 0)
            Kill(frame, targetEntity, sourceEntity);
    }

    public void OnEntityRespawn(Frame frame, EntityId entity)
    {
        ref Health health = ref frame.Find<Health>(entity, out bool hasHealth);
        // Revival gives a third of the maximum, so about 100 of 300.
        if (hasHealth)
            health.health = health.healthMax * Fixed.third;
    }
}
