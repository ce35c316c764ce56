namespace Velkas.Simulation.Ai;

/// <summary>Keeps an AI unit near another entity.</summary>
public struct Follow : IComponent
{
    public EntityId followEntity;
    public Fixed rangeMax;
    public Fixed rangeMin;
}
