/*
 * Lists the events the game can report. AnalyticsFeature implements it to pass events on, while
 * LogAnalyticsService and SdkAnalyticsService implement it to write them out, so a new event needs
 * a method in all three.
 */
using GameParams = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Velkas.Client.App.Analytics;

public interface IAnalyticsService
{
    /// <summary>
    /// Comes before the events: SdkAnalyticsService drops whatever is sent before it.
    /// </summary>
    void Initialize(IAppFeatureProvider features);
    void SendAppInitialized();
    /// <summary>
    /// Amounts are in megabytes, as the log line labels them.
    /// </summary>
    void SendLowMemory(int freeMemory, int usedMemory, int totalMemory);
    void SendUserProgressMigration(string? fromVersion, string toVersion);
    /// <summary>
    /// A hero entry may be null, and the position in the list matters, since SdkAnalyticsService
    /// names its parameters by index.
    /// </summary>
    void SendBattleStarted(string gameMode, string gameModeParam, IReadOnlyList<string?> heroes);
    void SendBattleFinished(string gameMode, string gameModeParam, IReadOnlyList<string?> heroes, bool win);
    void SendBattleConnectionError(string gameMode, string gameModeParam, string errorMsg);
    void SetUserLevel(int level, bool isLevelUp);
    void SendTutorialStepCompleted(string tutorialStep);
    void SendBoosterUsed(string boosterId, int levelNumber);
    void SendHeroCardUpgraded(string heroId, int heroLevel);
    void SendDailyTaskCompleted(string dailyTaskId);
    void SendRewardedAdStarted(string placement);
    void SendRewardedAdCompleted(string placement);
    void SendRewardedAdCancelled(string placement);
    void SendNotificationUsed(string notificationId);
    void SendDeepLinkUsed(string linkId);
    /// <summary>
    /// The event type becomes part of the reported event's name, so it should come from a small
    /// fixed set.
    /// </summary>
    void SendEventGameCheckpointCompleted(string eventType, int checkpoint);
    void SendHeroDied(string heroId, string gameMode, GameParams? gameParams);
    void SendHeroRevived(string heroId, string gameMode, GameParams? gameParams);
    void SendHeroReviveAttempt(string heroId, string gameMode, GameParams? gameParams);
    void SendUseInventoryItem(string itemId, string heroId, string gameMode, GameParams? gameParams);
    void SendUseUnitAbility(string abilityId, string heroId, string gameMode, GameParams? gameParams);
    void SendRandomizeHeroes();
    void SendOpenHowToPlay();
}
