namespace Velkas.Simulation.Damage;

/// <summary>Regeneration that sets in some time after the last hit.</summary>
public struct HealthRegen : IComponent
{
    public Fixed regenHealthDelay;
    public Fixed regenHealthDelayMax;
    public Fixed regenHealthRate;
}
