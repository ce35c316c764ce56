/*
 * Reports the stages of changing, striking with and recharging a weapon. All of them carry the
 * same two values, so only the event's type tells one stage from another. Through IWeaponEvent a
 * handler can read the entity and weapon index of any of them alike, and each also counts as an
 * IEntityEvent.
 */
namespace Velkas.Simulation.Events;

public readonly record struct EventOnWeaponChangeStarted(EntityId entity, int weaponIndex) : IWeaponEvent;

public readonly record struct EventOnWeaponChanged(EntityId entity, int weaponIndex) : IWeaponEvent;

public readonly record struct EventOnWeaponHitStarted(EntityId entity, int weaponIndex) : IWeaponEvent;

public readonly record struct EventOnWeaponHit(EntityId entity, int weaponIndex) : IWeaponEvent;

public readonly record struct EventOnWeaponHitInterrupted(EntityId entity, int weaponIndex) : IWeaponEvent;

public readonly record struct EventOnWeaponRechargeStarted(EntityId entity, int weaponIndex) : IWeaponEvent;

public readonly record struct EventOnWeaponRechargeProgress(EntityId entity, int weaponIndex) : IWeaponEvent;

public readonly record struct EventOnWeaponRechargeInterrupted(EntityId entity, int weaponIndex) : IWeaponEvent;

public readonly record struct EventOnWeaponRecharged(EntityId entity, int weaponIndex) : IWeaponEvent;
