namespace Velkas.Simulation.Damage;

/// <summary>Turns hits into lost health. It must come before <see cref="HealthSystem"/>, which sees the result.</summary>
public sealed class DamageSystem : GameSystem, IOnEntityHit
{
    public void OnEntityHit(Frame frame, EntityId sourceEntity, EntityId targetEntity, Fixed damage)
    {
        ref Health health = ref frame.Find<Health>(targetEntity, out bool hasHealth);
        if (!hasHealth || frame.Has<DeadMarker>(targetEntity))
            return;
        EntityId credited = frame.TryGet(sourceEntity, out Owner owner) && frame.Exists(owner.owner) ? owner.owner : sourceEntity;
        health.health = FixedMath.Max(0, health.health - damage);
        frame.Raise(new EventOnEntityTakeDamage(targetEntity, damage, credited));
    }
}
