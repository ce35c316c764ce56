namespace Velkas.Simulation.Glowing;

/// <summary>A unit's glow energy.</summary>
public struct Glow : IComponent
{
    /// <summary>-1 weakened, 0 normal, 1 boosted.</summary>
    public int glowLevel;

    public Fixed glowValue;
}
