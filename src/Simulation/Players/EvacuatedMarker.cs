namespace Velkas.Simulation.Players;

/// <summary>On a player whose squad left the area alive.</summary>
public struct EvacuatedMarker : IComponent;
