/*
 * Gives event types their numbers: each enum here begins with _First at its area's offset, and the
 * members after it count up by one.
 */
namespace Velkas.Client.App;

/// <summary>Where each area's block of event types starts.</summary>
public static class AppEventTypeOffsets
{
    public const int AppEventType = 2000;
    public const int AdsEventType = 2100;
    public const int AlertsEventType = 2200;
    public const int CampaignGameEventType = 2300;
    public const int DailyTasksEventType = 2400;
    public const int FirstEventGameEventType = 2400;
    public const int HeroesEventType = 2500;
    public const int HomeEventType = 2700;
    public const int InventoryEventType = 2800;
    public const int JourneyGameEventType = 2900;
    public const int LocalNotificationEventType = 3000;
    public const int MissionsEventType = 3200;
    public const int StoryEventType = 3300;
    public const int TutorialEventType = 3400;
    public const int UnlocksEventType = 3500;
}

public enum AppEventType
{
    /// <summary>
    /// Marks the start of the block. AppInitialized is therefore 2001 and DataLoaded 2004; a member
    /// inserted between them shifts the numbers of those after it.
    /// </summary>
    _First = AppEventTypeOffsets.AppEventType,
    AppInitialized,
    SceneLoaded,
    DataLoading,
    DataLoaded,
    /// <summary>
    /// One past the last real event, here 2005, so new members belong above it.
    /// </summary>
    Last,
}

public enum FirstEventGameEventType
{
    _First = AppEventTypeOffsets.FirstEventGameEventType,
    FirstEventGameChekpointChanged,
    Last,
}

public enum JourneyGameEventType
{
    _First = AppEventTypeOffsets.JourneyGameEventType,
    CurrentLevelChanged,
}

public enum LocalNotificationEventType
{
    _First = AppEventTypeOffsets.LocalNotificationEventType,
    DailyTasksAlertChanged,
}
