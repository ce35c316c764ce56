namespace Velkas.Simulation.Spawning;

/// <summary>What a kind of spawner produces, and how often.</summary>
public sealed class SpawnData : Asset
{
    public AssetRef<EntityPrototype> spawnEntityPrototype;

    [InRange(0)]
    public int spawnCount;

    /// <summary>When above <see cref="spawnCount"/>, each wave's size is drawn between the two.</summary>
    [InRange(0)]
    public int spawnCountMax;

    public FixedVector3 spawnOffset;

    [InRange(0)]
    public Fixed spawnRange;

    public bool snapToGround;
    public Fixed cooldown;

    /// <summary>Relative to the cooldown, either way.</summary>
    [InRange(0, 1)]
    public Fixed cooldownSpread;

    /// <summary>When above 0, a wave's units come one at a time, this far apart.</summary>
    [InRange(0)]
    public Fixed delayedSpawnCooldown;

    [InRange(0, 1)]
    public Fixed delayedSpawnCooldownSpread;

    public override void OnLoaded(AssetDatabase assets) =>
        Require(cooldown > 0, nameof(cooldown), "must be above 0, or a wave comes every tick");
}
