/*
 * Describes single-entity occurrences as small immutable values that all implement IEntityEvent.
 * The positional parameter entity generates the property that the interface demands, so its name
 * and type must stay as they are. Code that only needs to know whom an event concerns can read it
 * through the interface, while the other parameters carry the details of each kind.
 */
namespace Velkas.Simulation.Events;

/// <summary>
/// Both arguments are EntityId, so the compiler does not catch a swapped pair.
/// </summary>
public readonly record struct EventOnEntityDeath(EntityId entity, EntityId sourceEntity) : IEntityEvent;

public readonly record struct EventOnEntityRespawn(EntityId entity) : IEntityEvent;

public readonly record struct EventOnEntityActivated(EntityId entity) : IEntityEvent;

public readonly record struct EventOnEntityDeactivated(EntityId entity) : IEntityEvent;

public readonly record struct EventOnEntityThreatLevelChanged(EntityId entity, int threatLevel) : IEntityEvent;

public readonly record struct EventOnGlowLevelChanged(EntityId entity, int glowLevel) : IEntityEvent;

public readonly record struct EventOnEntityMounted(EntityId entity, EntityId mountHostEntity) : IEntityEvent;

public readonly record struct EventOnEntityUnmounted(EntityId entity, EntityId mountHostEntity) : IEntityEvent;

public readonly record struct EventOnEntityJump(EntityId entity) : IEntityEvent;

public readonly record struct EventOnEntityTakeDamage(EntityId entity, Fixed damage, EntityId sourceEntity) : IEntityEvent;

public readonly record struct EventOnEntityHeal(EntityId entity, Fixed addHealth) : IEntityEvent;
