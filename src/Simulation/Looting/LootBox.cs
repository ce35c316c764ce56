namespace Velkas.Simulation.Looting;

/// <summary>A chest or a corpse that drops loot when opened.</summary>
public struct LootBox : IComponent
{
    public int seed;
    public bool opened;
    public Fixed openTime;
    public AssetRef<LootGenTemplate> lootGen;
}
