namespace Velkas.Simulation.Spawning;

/// <summary>A spawner of waves.</summary>
public struct SpawnOverTime : IComponent
{
    /// <summary>Units of past waves still to come.</summary>
    public int delayedSpawnCount;

    public int spawnLevelAdd;
    public AssetRef<SpawnData> spawnData;
    public Fixed cooldown;
    public Fixed delayedSpawnCooldown;
}
