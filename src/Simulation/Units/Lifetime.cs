namespace Velkas.Simulation.Units;

/// <summary>Kills the entity when its time has run out.</summary>
public struct Lifetime : IComponent
{
    public Fixed lifetime;

    /// <summary>The initial value, kept for display.</summary>
    public Fixed lifetimeMax;
}
