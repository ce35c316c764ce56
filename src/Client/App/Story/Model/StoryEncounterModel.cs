/*
 * Represents one encounter in a region, with its timing, map and state. StartEncounter and
 * FinishEncounter both go through SetState, which tells listeners and flags the progress.
 * StoryEncountersModel later has each region remove its started and finished encounters. GetData
 * gives the save record, and Dispose takes the encounter off its point.
 */
namespace Velkas.Client.App.Story.Model;

/// <summary>A battle offered on a dynamic point, consumed by one local survival match.</summary>
public sealed class StoryEncounterModel : IMapPointTarget, IDisposable
{
    IAppFeatureProvider? features;

    /// <summary>
    /// Takes the state as given, without raising the event. The encounter is not on its point yet;
    /// UpdateMapPointTarget has to be called for that.
    /// </summary>
    public StoryEncounterModel(IAppFeatureProvider features, int id, StoryMapRegionModel region, StoryMapPointModel mapPoint,
        StoryEncounterState state, bool isVisible, DateTime startTime, int durationHours, string? gameMap, string? title)
    {
        this.features = features;
        this.id = id;
        this.region = region;
        this.mapPoint = mapPoint;
        this.state = state;
        this.isVisible = isVisible;
        this.startTime = startTime;
        this.durationHours = durationHours;
        this.gameMap = gameMap;
        this.title = title;
    }

    public event Action<IMapPointTarget>? onMapPointTargetStateChanged;

    public int priority => 1;

    public int id { get; }

    public StoryMapRegionModel region { get; private set; }

    public StoryMapPointModel mapPoint { get; private set; }

    public StoryEncounterState state { get; private set; }

    /// <summary>Kept and saved; nothing reads it.</summary>
    public bool isVisible { get; }

    /// <summary>Local time of generation.</summary>
    public DateTime startTime { get; }

    /// <summary>
    /// Added to startTime by timeToExpire: an encounter from 10:00 with 24 hours reads 79200 at
    /// 12:00 the same day, and turns negative after 10:00 the next day.
    /// </summary>
    public int durationHours { get; }

    public string? gameMap { get; }

    public string? title { get; }

    public bool isDisposed { get; private set; }

    /// <summary>Seconds. Encounters do not expire by the clock; this only tells how old one is.</summary>
    public float timeToExpire =>
        (float)(startTime.AddHours(durationHours) - Stage.current.clock.GetLocalNow().DateTime).TotalSeconds;

    public void StartEncounter() => SetState(StoryEncounterState.Started);

    public void FinishEncounter() => SetState(StoryEncounterState.Finished);

    public void SetState(StoryEncounterState newState)
    {
        // Setting the same state again neither raises the event nor flags the progress. Any other
        // state is accepted, with no check on the order of states.
        if (newState == state)
            return;
        // Stored before the event, so that listeners read the new state.
        state = newState;
        onMapPointTargetStateChanged?.Invoke(this);
        features?.userProgress.SetChangedFlag();
    }

    /// <summary>An encounter stands on its point while its region is SemiActive or Active.</summary>
    public void UpdateMapPointTarget() => StoryStaticEncounterModel.PlaceOnPoint(this, region, mapPoint);

    public StoryEncounterData GetData() => new()
    {
        id = id,
        regionId = region.id,
        mapPointId = mapPoint.id,
        state = state,
        isVisible = isVisible,
        startTime = startTime,
        durationHours = durationHours,
        gameMap = gameMap,
        title = title,
    };

    public void Dispose()
    {
        // A second call has to stop here, because the first one set mapPoint to null.
        if (isDisposed)
            return;
        isDisposed = true;
        // Leaving the point needs the reference that is cleared below. After that, region and
        // mapPoint are null despite their types, so GetData and UpdateMapPointTarget must not be
        // called on a disposed encounter.
        mapPoint.RemoveTarget(this);
        onMapPointTargetStateChanged = null;
        (region, mapPoint, features) = (null!, null!, null);
    }
}
