/*
 * Runs two timers per slot, of which one moves in each update: the cast time while a living unit
 * is casting, otherwise the cooldown. A respawn hands each slot to its config to be reset.
 */
namespace Velkas.Simulation.Abilities;

/// <summary>Counts down cast times and cooldowns. A cooldown waits while its ability is being cast.</summary>
public sealed class AbilityInventorySystem : EntitySystem<AbilityInventory>, IOnEntityRespawn
{
    public void OnEntityRespawn(Frame frame, EntityId entity)
    {
        if (!frame.Has<AbilityInventory>(entity))
            return;
        foreach (ref Ability ability in frame.Get<AbilityInventory>(entity).abilities)
            frame.Find(ability.config)?.ResetAbility(ref ability);
    }

    protected override void Update(Frame frame, EntityId entity, ref AbilityInventory inventory)
    {
        foreach (ref Ability ability in inventory.abilities)
        {
            if (frame.Find(ability.config) == null)
                continue;
            bool isCasting = ability.castTime > 0 && !frame.Has<DeadMarker>(entity);
            // With castTime 0.5 and cooldown 8, the cooldown stays at 8 until castTime is used up.
            // A dead unit's cast time stands still while its cooldown runs.
            Timer.CountDown(ref isCasting ? ref ability.castTime : ref ability.cooldown, frame.deltaTime);
        }
    }
}
