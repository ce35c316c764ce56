namespace Velkas.Simulation.Units;

/// <summary>Combat alertness, 0 or 1, which changes with a delay.</summary>
public struct ThreatSensor : IComponent
{
    public int nextThreatLevel;
    public int threatLevel;
    public Fixed nextThreatLevelDelay;
    public Fixed scanDelay;
}
