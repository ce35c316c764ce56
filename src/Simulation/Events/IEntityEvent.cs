namespace Velkas.Simulation.Events;

/// <summary>Something that happened to one entity.</summary>
public interface IEntityEvent : IEvent
{
    EntityId entity { get; }
}

public interface IWeaponEvent : IEntityEvent
{
    int weaponIndex { get; }
}

public interface IAbilityEvent : IEntityEvent
{
    int abilityIndex { get; }
}
