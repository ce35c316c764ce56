namespace Velkas.Simulation.Players;

/// <summary>On every unit that fights for a player. Only those in the player's unit list are squad members.</summary>
public struct PlayerLink : IComponent
{
    public int player;
    public EntityId playerEntity;
}
