namespace Velkas.Simulation.Match;

/// <summary>What one kind of hero of one player did to one kind of unit.</summary>
public struct HeroBattleStat
{
    public int player;
    public AssetRef<UnitConfig> sourceHeroConfig;

    /// <summary>Invalid in the rows that count opened chests.</summary>
    public AssetRef<UnitConfig> targetUnitConfig;

    public Fixed damage;
    public int kills;
    public int chestsOpened;
}
