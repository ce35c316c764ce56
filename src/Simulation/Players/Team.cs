namespace Velkas.Simulation.Players;

/// <summary>Team 0 is neutral, 1 the players, 2 the creatures.</summary>
public struct Team : IComponent
{
    public int teamId;
}
