namespace Velkas.Simulation.World;

/// <summary>The cells one team has explored: bit x of row z.</summary>
public struct ExplorationMap : IComponent
{
    public ExplorationGrid grid;
}

[InlineArray(Length)]
public struct ExplorationGrid
{
    public const int Length = 64;

    ulong first;
}
