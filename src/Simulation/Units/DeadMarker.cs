namespace Velkas.Simulation.Units;

/// <summary>Added by death, removed by revival.</summary>
public struct DeadMarker : IComponent;
