namespace Velkas.Client.App.Story.Model;

/// <summary>One region of the campaign map: its state, derived from the camp, and its threat.</summary>
public sealed class StoryMapRegionModel : IDisposable
{
    IAppFeatureProvider? features;

    public StoryMapRegionModel(IAppFeatureProvider features, StoryMapRegionConfig config)
    {
        this.features = features;
        this.config = config;
        id = config.id ?? "";
    }

    public string id { get; }

    public StoryMapRegionConfig config { get; private set; }

    public StoryMapRegionState state { get; private set; }

    /// <summary>Always within 0 to <see cref="StoryMapRegionData.ThreatPointsMax"/>.</summary>
    public int threatPoints { get; private set; }

    /// <summary>0 to 5.</summary>
    public int threatLevel => threatPoints / 10;

    public bool isDisposed { get; private set; }

    public static int ClampThreatPoints(int value) => Math.Clamp(value, 0, StoryMapRegionData.ThreatPointsMax);

    /// <summary>Added to the level of every enemy in the region's matches: 0, 2, 4, 6, 8 or 10.</summary>
    public int GetEnemyLevelModifier() => threatPoints / 10 * 2;

    /// <summary>False when the clamped value stays as it was; then nothing is raised or saved.</summary>
    public bool AddThreatPoints(int delta)
    {
        int value = ClampThreatPoints(threatPoints + delta);
        if (value == threatPoints)
            return false;
        threatPoints = value;
        features?.userProgress.SetChangedFlag(importantChange: true);
        features?.story.events.Raise(new SimpleEvent<StoryMapRegionModel>(StoryEventType.RegionThreatChanged, this));
        return true;
    }

    public bool TryDecayThreatAwayFromCamp(string? campRegionId) => id != campRegionId && AddThreatPoints(-1);

    /// <summary>Marks no change: the state is derived from the camp at every load.</summary>
    public void SetState(StoryMapRegionState newState)
    {
        if (newState == state)
            return;
        state = newState;
        features?.story.events.Raise(new SimpleEvent<StoryMapRegionModel>(StoryEventType.MapRegionStateChanged, this));
    }

    public StoryMapRegionData GetData() => new() { id = id, state = state, threatPoints = threatPoints };

    /// <summary>Raises nothing.</summary>
    public void SetData(StoryMapRegionData? data)
    {
        if (data == null)
        {
            (state, threatPoints) = (StoryMapRegionState.Default, 0);
            return;
        }
        if (data.id != id)
            throw new InvalidOperationException("MapRegion SetData " + id + " data id invalid (" + data.id + ")");
        (state, threatPoints) = (data.state, ClampThreatPoints(data.threatPoints));
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        features = null;
        config = null!;
    }
}
