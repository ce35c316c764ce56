namespace Velkas.Simulation.Match;

public enum GameState
{
    Prepare,
    Running,
    Ended,
}

/// <summary>Default is the camp, Tutorial the first visit to it.</summary>
public enum GameType
{
    Default,
    Survival,
    Deathmatch,
    Tutorial,
}

/// <summary>The state of the match; one per frame.</summary>
public struct GameController : IComponent
{
    public GameState gameState;

    /// <summary>Seconds spent in the current state.</summary>
    public Fixed gameTime;

    public GameType gameType;
    public Fixed gamePrepareDuration;
    public Fixed gameDuration;
    public Fixed disconnectTime;

    /// <summary>The player entities in join order.</summary>
    public ListHandle<EntityId> players;

    public bool botsAddedForMultiplayer;
    public ListHandle<HeroBattleStat> heroBattleStats;
}
