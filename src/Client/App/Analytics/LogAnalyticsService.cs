/*
 * Turns analytics events into readable text in the game's log. Each method formats its arguments
 * into one line and, but for the tutorial step, hands it to Write, which adds the common prefix.
 * It holds no state, so the order of calls doesn't matter.
 */
using GameParams = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Velkas.Client.App.Analytics;

/// <summary>Writes one log line per event.</summary>
public sealed class LogAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// Nothing to prepare, so events can be logged before this is called as well.
    /// </summary>
    public void Initialize(IAppFeatureProvider features) { }

    public void SendAppInitialized() => Write("AppInitialized " + AppInfo.Version);

    public void SendLowMemory(int freeMemory, int usedMemory, int totalMemory) =>
        Write($"LowMemory free={freeMemory}MB used={usedMemory}MB total={totalMemory}MB");

    /// <summary>
    /// A null fromVersion is formatted as nothing, leaving two spaces between "from" and "to".
    /// </summary>
    public void SendUserProgressMigration(string? fromVersion, string toVersion) =>
        Write($"UserProgressMigration from {fromVersion} to {toVersion}");

    /// <summary>
    /// Null heroes are joined as empty text, so their places still show: "a", null and "c" give
    /// "a,,c".
    /// </summary>
    public void SendBattleStarted(string gameMode, string gameModeParam, IReadOnlyList<string?> heroes) =>
        Write($"BattleStarted {gameMode} {gameModeParam} {string.Join(',', heroes)}");

    /// <summary>
    /// The same fields as for the start, with the outcome as a last word, "Win" or "Defeat".
    /// </summary>
    public void SendBattleFinished(string gameMode, string gameModeParam, IReadOnlyList<string?> heroes, bool win) =>
        Write($"BattleFinished {gameMode} {gameModeParam} {string.Join(',', heroes)} {(win ? "Win" : "Defeat")}");

    public void SendBattleConnectionError(string gameMode, string gameModeParam, string errorMsg) =>
        Write($"BattleConnectionError {gameMode} {gameModeParam} {errorMsg}");

    /// <summary>
    /// The flag is printed as True or False, so reaching level 5 gives "UserLevel 5 True".
    /// </summary>
    public void SetUserLevel(int level, bool isLevelUp) => Write($"UserLevel {level} {isLevelUp}");

    /// <summary>
    /// Logged as a warning, unlike the other events. Write logs at information level, so the prefix
    /// is spelled out here and has to be kept the same as the one there.
    /// </summary>
    public void SendTutorialStepCompleted(string tutorialStep) =>
        Log.Warning("[Analytics] TutorialStepCompleted " + tutorialStep);

    public void SendBoosterUsed(string boosterId, int levelNumber) => Write($"BoosterUsed {boosterId} {levelNumber}");

    public void SendHeroCardUpgraded(string heroId, int heroLevel) => Write($"HeroCardUpgraded {heroId} {heroLevel}");

    public void SendDailyTaskCompleted(string dailyTaskId) => Write("DailyTaskCompleted " + dailyTaskId);

    public void SendRewardedAdStarted(string placement) => Write("RewardedAdStarted " + placement);

    public void SendRewardedAdCompleted(string placement) => Write("RewardedAdCompleted " + placement);

    public void SendRewardedAdCancelled(string placement) => Write("RewardedAdCancelled " + placement);

    public void SendNotificationUsed(string notificationId) => Write("NotificationUsed " + notificationId);

    public void SendDeepLinkUsed(string linkId) => Write("DeeplinkUsed " + linkId);

    /// <summary>
    /// The event type appears twice, first joined to the word and then alone: "Raid" with
    /// checkpoint 3 gives "RaidCheckpoint Raid 3".
    /// </summary>
    public void SendEventGameCheckpointCompleted(string eventType, int checkpoint) =>
        Write($"{eventType}Checkpoint {eventType} {checkpoint}");

    /// <summary>
    /// The line carries the hero alone; the mode and its parameters are left out, as they are for
    /// the other hero, item and ability events.
    /// </summary>
    public void SendHeroDied(string heroId, string gameMode, GameParams? gameParams) => Write("Hero Died " + heroId);

    public void SendHeroRevived(string heroId, string gameMode, GameParams? gameParams) => Write("Hero Revived " + heroId);

    public void SendHeroReviveAttempt(string heroId, string gameMode, GameParams? gameParams) =>
        Write("Hero Revive Attempt " + heroId);

    public void SendUseInventoryItem(string itemId, string heroId, string gameMode, GameParams? gameParams) =>
        Write($"Use Inventory Item {itemId} by {heroId}");

    public void SendUseUnitAbility(string abilityId, string heroId, string gameMode, GameParams? gameParams) =>
        Write($"Use Unit Ability {abilityId} by {heroId}");

    public void SendRandomizeHeroes() => Write("Randomize Heroes");

    public void SendOpenHowToPlay() => Write("Open HowToPlay");

    static void Write(string line) => Log.Info("[Analytics] " + line);
}
