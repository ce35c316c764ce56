namespace Velkas.Simulation.Players;

/// <summary>Where a team's squads start.</summary>
public struct SpawnPoint : IComponent
{
    public int teamId;
}
