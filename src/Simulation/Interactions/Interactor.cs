namespace Velkas.Simulation.Interactions;

/// <summary>What the unit would use if the interact button were pressed now.</summary>
public struct Interactor : IComponent
{
    public EntityId interactiveTarget;
    public Fixed searchDelay;
}
