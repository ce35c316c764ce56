using Platform.Deterministic.Sessions;
using Velkas.Simulation.Match;
using Velkas.Simulation.Results;

namespace Velkas.Client.App.Launching;

/// <summary>Every squad for itself, with one bot. Nothing in the game offers it yet; it is started by its call.</summary>
public sealed class DeathmatchOnlineGameLauncher : OnlineGameLauncher
{
    const string GameMode = nameof(GameType.Deathmatch);

    public string gameMapName = "";

    public IReadOnlyList<string?> heroes = [];

    protected override string roomMap => gameMapName;

    /// <summary>The deathmatch bot takes player number 7.</summary>
    protected override int humanSeats => 7;

    protected override void OnGameStarted(SimulationGame game, bool isResync)
    {
        features.analytics.SendBattleStarted(GameMode, gameMapName, heroes);
        features.userStats.IncreaseTotalBattlesStarted();
        base.OnGameStarted(game, isResync);
    }

    protected override void OnGameFinished(SimulationGame game)
    {
        bool isWin = GameResultUtils.GrabGameResult(features, game, out VelkasGameResult? result);
        if (result != null)
            GameResultUtils.ApplyHeroesExp(features, result);
        features.analytics.SendBattleFinished(GameMode, gameMapName, heroes, isWin);
        features.userStats.IncreaseTotalBattlesFinished();
        features.app.routineHost.StartRoutine(GameResultUtils.ShowGameResultWindowAndReturnToHome(features, this, result));
    }

    protected override void OnConnectionError(string errorMsg)
    {
        ShowConnectionFailed(errorMsg);
        features.analytics.SendBattleConnectionError(GameMode, gameMapName, errorMsg);
        Dispose();
    }
}
