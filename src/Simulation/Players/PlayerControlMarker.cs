namespace Velkas.Simulation.Players;

/// <summary>On the unit or vehicle under a player's direct control.</summary>
public struct PlayerControlMarker : IComponent
{
    public int player;
    public EntityId playerEntity;
}
