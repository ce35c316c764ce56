namespace Velkas.Simulation.Spawning;

/// <summary>An entity that triggers switch on and off.</summary>
public struct Activatable : IComponent
{
    public bool active;
    public Fixed checkDelay;
    public Fixed checkDelayMax;
    public TriggerData triggerOff;
    public TriggerData triggerOn;
}

/// <summary>A condition; the argument is a range in metres or a threat level.</summary>
public struct TriggerData
{
    public TriggerType type;
    public Fixed arg;
}

public enum TriggerType
{
    Default,
    EnemyAround,
    EnemyNotAround,
    ThreatLevel,
}
