/*
 * Carries notices about abilities out of the simulation as immutable values. Each names the entity
 * and the ability's index, and the shared interface lets a listener treat them alike.
 */
namespace Velkas.Simulation.Events;

public readonly record struct EventOnAbilityCast(EntityId entity, int abilityIndex) : IAbilityEvent;

public readonly record struct EventOnAbilityCastFailed(EntityId entity, int abilityIndex) : IAbilityEvent;

public readonly record struct EventOnAbilityExecute(EntityId entity, int abilityIndex) : IAbilityEvent;

public readonly record struct EventOnAbilityCurrentChanged(EntityId entity, int abilityIndex) : IAbilityEvent;

/// <summary>
/// Also names the ally, since entity is the one whose ability it is.
/// </summary>
public readonly record struct EventOnHealAllyTick(EntityId entity, int abilityIndex, EntityId target) : IAbilityEvent;
