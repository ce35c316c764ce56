namespace Velkas.Simulation.Units;

/// <summary>A squad mate can bring this unit back.</summary>
public struct Revivable : IComponent;
