/*
 * Translates analytics events into a name and a list of named values for the platform's event
 * recorder. Initialize takes over the result of AnalyticsSdkFeature's dependency check, and Send,
 * through which the events pass, tests that flag before it touches the recorder. Battle and Hero
 * build the values that related events share, so that these keep the same names and order. Event
 * and parameter names are plain strings that whoever reads the recorded data depends on.
 */
using GameParams = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Velkas.Client.App.Analytics;

/// <summary>Hands named events to the platform's recorder, if its check had succeeded by the last start-up pass.</summary>
public sealed class SdkAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// A snapshot taken in Initialize, not a live view: if the check succeeds later, this stays
    /// false and events are dropped until Initialize is called again.
    /// </summary>
    public bool isInitialized { get; private set; }

    /// <summary>
    /// The feature is used without a null check, so it must be obtainable from the provider by now,
    /// or this throws.
    /// </summary>
    public void Initialize(IAppFeatureProvider features) =>
        isInitialized = features.GetAppFeature<AnalyticsSdkFeature>(true)!.isSdkInitialized;

    public void SendAppInitialized() => Send("AppInitialized", ("version", AppInfo.Version));

    public void SendLowMemory(int freeMemory, int usedMemory, int totalMemory) =>
        Send("LowMemory", ("free", freeMemory), ("used", usedMemory), ("total", totalMemory));

    public void SendUserProgressMigration(string? fromVersion, string toVersion) =>
        Send("UserProgressMigration", ("from", fromVersion), ("to", toVersion));

    public void SendBattleStarted(string gameMode, string gameModeParam, IReadOnlyList<string?> heroes) =>
        Send("BattleStarted", Battle(gameMode, gameModeParam, heroes));

    /// <summary>
    /// The outcome follows the five battle values and is sent as the number 1 or 0, not as a bool.
    /// </summary>
    public void SendBattleFinished(string gameMode, string gameModeParam, IReadOnlyList<string?> heroes, bool win) =>
        Send("BattleFinished", [.. Battle(gameMode, gameModeParam, heroes), ("win", win ? 1 : 0)]);

    public void SendBattleConnectionError(string gameMode, string gameModeParam, string errorMsg) =>
        Send("BattleConnectionError", ("gameMode", gameMode), ("gameModeParam", gameModeParam), ("errorMsg", errorMsg));

    /// <summary>
    /// Level changes are not recorded here; the method exists to satisfy the interface.
    /// </summary>
    public void SetUserLevel(int level, bool isLevelUp) { }

    public void SendTutorialStepCompleted(string tutorialStep) => Send("TutorialStepCompleted", ("step", tutorialStep));

    public void SendBoosterUsed(string boosterId, int levelNumber) =>
        Send("BoosterUsed", ("boosterId", boosterId), ("level", levelNumber));

    public void SendHeroCardUpgraded(string heroId, int heroLevel) =>
        Send("HeroCardUpgraded", ("heroId", heroId), ("heroLevel", heroLevel));

    public void SendDailyTaskCompleted(string dailyTaskId) => Send("DailyTaskCompleted", ("dailyTaskId", dailyTaskId));

    public void SendRewardedAdStarted(string placement) => Send("RewardedAdStarted", ("placement", placement));

    public void SendRewardedAdCompleted(string placement) => Send("RewardedAdCompleted", ("placement", placement));

    public void SendRewardedAdCancelled(string placement) => Send("RewardedAdCancelled", ("placement", placement));

    public void SendNotificationUsed(string notificationId) => Send("NotificationUsed", ("notificationId", notificationId));

    public void SendDeepLinkUsed(string linkId) => Send("DeeplinkUsed", ("linkId", linkId));

    /// <summary>
    /// The type goes into the event's name and not into a parameter: "Raid" with checkpoint 3 is
    /// recorded as "RaidCheckpoint" with checkpoint 3. Each type is thus an event of its own.
    /// </summary>
    public void SendEventGameCheckpointCompleted(string eventType, int checkpoint) =>
        Send(eventType + "Checkpoint", ("checkpoint", checkpoint));

    public void SendHeroDied(string heroId, string gameMode, GameParams? gameParams) =>
        Send("HeroDied", Hero(heroId, gameMode, gameParams));

    public void SendHeroRevived(string heroId, string gameMode, GameParams? gameParams) =>
        Send("HeroRevived", Hero(heroId, gameMode, gameParams));

    public void SendHeroReviveAttempt(string heroId, string gameMode, GameParams? gameParams) =>
        Send("HeroReviveAttempt", Hero(heroId, gameMode, gameParams));

    public void SendUseInventoryItem(string itemId, string heroId, string gameMode, GameParams? gameParams) =>
        Send("UseInventoryItem", [.. Hero(heroId, gameMode, gameParams), ("itemId", itemId)]);

    public void SendUseUnitAbility(string abilityId, string heroId, string gameMode, GameParams? gameParams) =>
        Send("UseUnitAbility", [.. Hero(heroId, gameMode, gameParams), ("abilityId", abilityId)]);

    public void SendRandomizeHeroes() => Send("RandomizeHeroes");

    public void SendOpenHowToPlay() => Send("OpenHowToPlay");

    /// <summary>
    /// Gives five values whatever the size of the squad. ElementAtOrDefault fills missing places
    /// with null, so two heroes leave hero2 null, while a fourth hero would not be reported.
    /// </summary>
    static (string, object?)[] Battle(string gameMode, string gameModeParam, IReadOnlyList<string?> heroes) =>
    [
        ("gameMode", gameMode),
        ("gameModeParam", gameModeParam),
        ("hero0", heroes.ElementAtOrDefault(0)),
        ("hero1", heroes.ElementAtOrDefault(1)),
        ("hero2", heroes.ElementAtOrDefault(2)),
    ];

    /// <summary>
    /// Of the extra parameters only "GameModeParam" is used. A null dictionary, a missing key and a
    /// null value all end as empty text, so the parameter itself is present in every hero event.
    /// </summary>
    static (string, object?)[] Hero(string heroId, string gameMode, GameParams? gameParams) =>
    [
        ("gameMode", gameMode),
        ("gameModeParam", gameParams?.GetValueOrDefault("GameModeParam")?.ToString() ?? ""),
        ("hero", heroId),
    ];

    void Send(string name, params (string, object?)[] parameters)
    {
        // Without a successful check the event is dropped silently, not kept for later. The
        // recorder is looked up on the current stage at each call, so no reference to it is held
        // here.
        if (isInitialized)
            Stage.current.Service<EventRecorder>().Record(name, parameters);
    }
}
