/*
 * Heals the caster by a fixed amount in Execute, once the base step has run.
 */
namespace Velkas.Simulation.Abilities;

public sealed class HealSelfAbilityConfig : AbilityConfig
{
    public Fixed healAmount = 5000;

    public override void Execute(Frame frame, EntityId entity, ref Ability ability)
    {
        base.Execute(frame, entity, ref ability);
        HealthSystem.Heal(frame, entity, healAmount);
    }
}
