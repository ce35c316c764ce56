namespace Velkas.Simulation.Units;

/// <summary>Who is answerable for a bullet, a summon or a damage area.</summary>
public struct Owner : IComponent
{
    public EntityId owner;
}
