namespace Velkas.Simulation.Interactions;

/// <summary>Can be the target of the interact button.</summary>
public struct Interactable : IComponent;
