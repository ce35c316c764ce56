/*
 * Restores health over time. Each hit on a living entity resets its delay to the maximum, and
 * Update counts that delay down before it adds any health. The delay runs only while health is
 * below the maximum.
 */
namespace Velkas.Simulation.Damage;

/// <summary>Heals the living once they have gone unhit for a while.</summary>
public sealed class HealthRegenSystem : EntitySystem<HealthRegen, Health>, IOnEntityHit
{
    public void OnEntityHit(Frame frame, EntityId sourceEntity, EntityId targetEntity, Fixed damage)
    {
        ref HealthRegen regen = ref frame.Find<HealthRegen>(targetEntity, out bool regenerates);
        if (regenerates && !frame.Has<DeadMarker>(targetEntity))
            regen.regenHealthDelay = regen.regenHealthDelayMax;
    }

    protected override void Update(Frame frame, EntityId entity, ref HealthRegen regen, ref Health health)
    {
        if (health.health >= health.healthMax || frame.Has<DeadMarker>(entity))
            return;
        if (!Timer.CountDown(ref regen.regenHealthDelay, frame.deltaTime))
            return;

        Fixed gain = frame.deltaTime * regen.regenHealthRate;
        // The cap keeps the last step from overshooting: at 99 of 100, a gain of 2 ends at 100.
        health.health = FixedMath.Min(health.healthMax, health.health + gain);
        // Full health arms the delay again, so health lost later without a hit signal also waits
        // before it returns.
        if (health.health == health.healthMax)
            regen.regenHealthDelay = regen.regenHealthDelayMax;
        frame.Raise(new EventOnEntityHeal(entity, gain));
    }
}
