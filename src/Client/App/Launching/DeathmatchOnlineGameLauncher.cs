using Platform.Deterministic.Sessions;
using Velkas.Simulation.Match;

namespace Velkas.Client.App.Launching;

/// <summary>Every squad for itself, with one bot. Nothing in the game offers it yet; it is started by its call.</summary>
public sealed class DeathmatchOnlineGameLauncher : OnlineGameLauncher
{
    protected override string gameMode => nameof(GameType.Deathmatch);

    /// <summary>The deathmatch bot takes player number 7.</summary>
    protected override int humanSeats => 7;

    protected override void OnGameStarted(SimulationGame game, bool isResync)
    {
        CountBattleStarted(gameMode, gameMapName, heroes);
        base.OnGameStarted(game, isResync);
    }

    protected override void OnGameFinished(SimulationGame game)
    {
        bool isWin = TakeResult(game, out var result);
        EndBattle(gameMode, gameMapName, heroes, isWin, result);
    }
}
