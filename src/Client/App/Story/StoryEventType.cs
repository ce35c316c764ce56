namespace Velkas.Client.App.Story;

/// <summary>Campaign events. All but <see cref="SelectedMapPointChanged"/> are raised on the story feature's messenger.</summary>
public enum StoryEventType
{
    _First = AppEventTypeOffsets.StoryEventType,

    /// <summary>The camp (<see cref="StoryCampModel"/>) stands on another point.</summary>
    CampMoved,

    /// <summary>The region (<see cref="StoryMapRegionModel"/>) changed state.</summary>
    MapRegionStateChanged,

    /// <summary>Raised by the campaign view on its own messenger.</summary>
    SelectedMapPointChanged,

    /// <summary>No payload.</summary>
    GameDayAdvanced,

    /// <summary>The region (<see cref="StoryMapRegionModel"/>) gained or lost threat points.</summary>
    RegionThreatChanged,

    Last,
}
