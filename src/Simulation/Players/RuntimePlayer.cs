namespace Velkas.Simulation.Players;

/// <summary>One hero of a joining player. An invalid prototype marks an empty place in the deck.</summary>
public struct HeroLoadout
{
    public AssetRef<EntityPrototype> entityPrototype;
    public int level;
    public int weaponLevel0;
    public int weaponLevel1;
    public int weaponLevel2;
    public int abilityLevel0;
    public int abilityLevel1;
}

/// <summary>What a player brings into a match.</summary>
public sealed class RuntimePlayer : JoinData
{
    /// <summary>In battle-deck order.</summary>
    public HeroLoadout[] heroes = [];

    public bool autoFireOn;

    /// <summary>Anything below 2 counts as 1.</summary>
    public int teamId;

    public bool isBot;
}
