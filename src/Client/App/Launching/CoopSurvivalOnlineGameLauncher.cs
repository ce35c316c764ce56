using Platform.Deterministic.Sessions;
using Velkas.Simulation.Match;
using Velkas.Simulation.Results;

namespace Velkas.Client.App.Launching;

/// <summary>A campaign landmark played with others: up to five people, and the match's bots in the other seats.</summary>
public sealed class CoopSurvivalOnlineGameLauncher : OnlineGameLauncher
{
    const string GameMode = nameof(GameType.Survival);

    public string gameMapName = "";

    /// <summary>Empty when the match counts for no region.</summary>
    public string regionId = "";

    /// <summary>The heroes' simulation entity names, for analytics; null for an empty slot.</summary>
    public IReadOnlyList<string?> heroes = [];

    protected override string roomMap => gameMapName;

    /// <summary>The co-operative bots take player numbers 7, 6 and 5.</summary>
    protected override int humanSeats => 5;

    protected override void OnGameStarted(SimulationGame game, bool isResync)
    {
        features.analytics.SendBattleStarted(GameMode, gameMapName, heroes);
        features.userStats.IncreaseTotalBattlesStarted();
        if (regionId != "")
            features.story.encounters.NotifyBattleStartedInRegion(regionId);
        base.OnGameStarted(game, isResync);
    }

    protected override void OnGameFinished(SimulationGame game)
    {
        bool isWin = GameResultUtils.GrabGameResult(features, game, out VelkasGameResult? result);
        if (result != null)
            GameResultUtils.ApplyHeroesExp(features, result);
        features.story.OnGameFinished(this, isWin, result);
        if (regionId != "")
            features.story.ApplyThreatAfterMatch(regionId, extraCityPvpBonus: true);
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
