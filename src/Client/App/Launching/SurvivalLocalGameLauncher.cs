using Platform.Deterministic.Sessions;
using Velkas.Client.App.Story.Model;
using Velkas.Simulation.Match;

namespace Velkas.Client.App.Launching;

/// <summary>A campaign encounter played on this machine. Its end is a battle won or lost, with a result screen.</summary>
public sealed class SurvivalLocalGameLauncher : LocalGameLauncher
{
    const string GameMode = nameof(GameType.Survival);

    /// <summary>0 and an empty region when the match was not started from an encounter.</summary>
    public int encounterId;

    public string regionId = "";

    /// <summary>The heroes' simulation entity names, for analytics; null for an empty slot.</summary>
    public IReadOnlyList<string?> heroes = [];

    protected override void OnGameStarted(SimulationGame game)
    {
        StoryEncounterModel? encounter = FindEncounter();
        CountBattleStarted(GameMode, encounter?.gameMap ?? "", heroes);
        encounter?.StartEncounter();
        if (regionId != "")
            features.story.encounters.NotifyBattleStartedInRegion(regionId);
        base.OnGameStarted(game);
    }

    protected override void OnGameFinished(SimulationGame game)
    {
        bool isWin = TakeResult(game, out var result);
        features.story.OnGameFinished(this, isWin, result);
        features.story.ApplyThreatAfterMatch(regionId, extraCityPvpBonus: false);
        StoryEncounterModel? encounter = FindEncounter();
        string gameMap = encounter?.gameMap ?? "";
        encounter?.FinishEncounter();
        features.story.encounters.UpdateEncounters();
        EndBattle(GameMode, gameMap, heroes, isWin, result);
    }

    StoryEncounterModel? FindEncounter() =>
        features.story.encounters.GetRegionEncounters(regionId)?.GetEncounter(encounterId);
}
