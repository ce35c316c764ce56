using Platform.Deterministic.Sessions;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;

namespace Velkas.Client.App.Launching;

/// <summary>A campaign landmark played with others: up to five people, and the match's bots in the other seats.</summary>
public sealed class CoopSurvivalOnlineGameLauncher : OnlineGameLauncher
{
    /// <summary>Empty when the match counts for no region.</summary>
    public string regionId = "";

    protected override string gameMode => nameof(GameType.Survival);

    /// <summary>The co-operative bots stand only on the player numbers above these: 7, 6 and 5.</summary>
    protected override int humanSeats => CoopOnlineBots.PeopleSeats;

    protected override void OnGameStarted(SimulationGame game, bool isResync)
    {
        CountBattleStarted(gameMode, gameMapName, heroes);
        if (regionId != "")
            features.story.encounters.NotifyBattleStartedInRegion(regionId);
        base.OnGameStarted(game, isResync);
    }

    protected override void OnGameFinished(SimulationGame game)
    {
        bool isWin = TakeResult(game, out var result);
        features.story.OnGameFinished(this, isWin, result);
        if (regionId != "")
            features.story.ApplyThreatAfterMatch(regionId, extraCityPvpBonus: true);
        EndBattle(gameMode, gameMapName, heroes, isWin, result);
    }
}
