/*
 * Fans analytics events out to a list of back-ends, so that callers need to know one object. SetUp
 * fills the list, initializes the back-ends and then listens for the app's start, which it reports
 * like any other event. After that a call runs straight through the list on the caller's thread,
 * with the arguments unchanged. Nothing is queued or kept, so an event sent while the list is
 * empty is lost.
 */
using GameParams = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Velkas.Client.App.Analytics;

/// <summary>What the game reports to: it passes every call on to its back-ends, in order.</summary>
public sealed class AnalyticsFeature : AppFeatureBase, IAnalyticsService
{
    /// <summary>
    /// Back-ends are called in the order they were added. One added after SetUp has run must be
    /// initialized by whoever adds it. Don't change the list from inside a back-end's call, because
    /// List.ForEach throws when the list changes under it.
    /// </summary>
    public List<IAnalyticsService> services { get; } = [];

    /// <summary>
    /// The feature gets its provider from its base class and prepares itself in SetUp, so this part
    /// of the contract has no use here. Being explicit, it can be reached only through an
    /// IAnalyticsService reference; adding this feature to a list of back-ends that are then
    /// initialized would end in this exception.
    /// </summary>
    void IAnalyticsService.Initialize(IAppFeatureProvider features) =>
        throw new InvalidOperationException("Should never be called");

    /// <summary>
    /// An exception from one back-end leaves ForEach at once, so those after it miss the event and
    /// the caller gets the exception. The same holds for the other events.
    /// </summary>
    public void SendAppInitialized() => services.ForEach(service => service.SendAppInitialized());

    public void SendLowMemory(int freeMemory, int usedMemory, int totalMemory) =>
        services.ForEach(service => service.SendLowMemory(freeMemory, usedMemory, totalMemory));

    public void SendUserProgressMigration(string? fromVersion, string toVersion) =>
        services.ForEach(service => service.SendUserProgressMigration(fromVersion, toVersion));

    /// <summary>
    /// The back-ends receive the same list object, not copies, so none of them should change it.
    /// </summary>
    public void SendBattleStarted(string gameMode, string gameModeParam, IReadOnlyList<string?> heroes) =>
        services.ForEach(service => service.SendBattleStarted(gameMode, gameModeParam, heroes));

    public void SendBattleFinished(string gameMode, string gameModeParam, IReadOnlyList<string?> heroes, bool win) =>
        services.ForEach(service => service.SendBattleFinished(gameMode, gameModeParam, heroes, win));

    public void SendBattleConnectionError(string gameMode, string gameModeParam, string errorMsg) =>
        services.ForEach(service => service.SendBattleConnectionError(gameMode, gameModeParam, errorMsg));

    public void SetUserLevel(int level, bool isLevelUp) =>
        services.ForEach(service => service.SetUserLevel(level, isLevelUp));

    public void SendTutorialStepCompleted(string tutorialStep) =>
        services.ForEach(service => service.SendTutorialStepCompleted(tutorialStep));

    public void SendBoosterUsed(string boosterId, int levelNumber) =>
        services.ForEach(service => service.SendBoosterUsed(boosterId, levelNumber));

    public void SendHeroCardUpgraded(string heroId, int heroLevel) =>
        services.ForEach(service => service.SendHeroCardUpgraded(heroId, heroLevel));

    public void SendDailyTaskCompleted(string dailyTaskId) =>
        services.ForEach(service => service.SendDailyTaskCompleted(dailyTaskId));

    public void SendRewardedAdStarted(string placement) =>
        services.ForEach(service => service.SendRewardedAdStarted(placement));

    public void SendRewardedAdCompleted(string placement) =>
        services.ForEach(service => service.SendRewardedAdCompleted(placement));

    public void SendRewardedAdCancelled(string placement) =>
        services.ForEach(service => service.SendRewardedAdCancelled(placement));

    public void SendNotificationUsed(string notificationId) =>
        services.ForEach(service => service.SendNotificationUsed(notificationId));

    public void SendDeepLinkUsed(string linkId) => services.ForEach(service => service.SendDeepLinkUsed(linkId));

    public void SendEventGameCheckpointCompleted(string eventType, int checkpoint) =>
        services.ForEach(service => service.SendEventGameCheckpointCompleted(eventType, checkpoint));

    /// <summary>
    /// The parameters may be null and are passed on as they are; coping with that is left to the
    /// back-end.
    /// </summary>
    public void SendHeroDied(string heroId, string gameMode, GameParams? gameParams) =>
        services.ForEach(service => service.SendHeroDied(heroId, gameMode, gameParams));

    public void SendHeroRevived(string heroId, string gameMode, GameParams? gameParams) =>
        services.ForEach(service => service.SendHeroRevived(heroId, gameMode, gameParams));

    public void SendHeroReviveAttempt(string heroId, string gameMode, GameParams? gameParams) =>
        services.ForEach(service => service.SendHeroReviveAttempt(heroId, gameMode, gameParams));

    public void SendUseInventoryItem(string itemId, string heroId, string gameMode, GameParams? gameParams) =>
        services.ForEach(service => service.SendUseInventoryItem(itemId, heroId, gameMode, gameParams));

    public void SendUseUnitAbility(string abilityId, string heroId, string gameMode, GameParams? gameParams) =>
        services.ForEach(service => service.SendUseUnitAbility(abilityId, heroId, gameMode, gameParams));

    public void SendRandomizeHeroes() => services.ForEach(service => service.SendRandomizeHeroes());

    public void SendOpenHowToPlay() => services.ForEach(service => service.SendOpenHowToPlay());

    protected override void SetUp()
    {
        services.Add(new SdkAnalyticsService());
        // Comes after the back-ends are added and before the listener, so that the start event
        // finds them initialized.
        services.ForEach(service => service.Initialize(features));
        features.app.events.AddListener(AppEventType.AppInitialized, OnAppInitialized);
    }

    void OnAppInitialized(IEvent e) => SendAppInitialized();
}
