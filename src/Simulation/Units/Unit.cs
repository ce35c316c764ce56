namespace Velkas.Simulation.Units;

/// <summary>A hero, creature, turret or building.</summary>
public struct Unit : IComponent
{
    public int level;
    public AssetRef<UnitConfig> config;
}
