using Velkas.Simulation.Results;

namespace Velkas.Client.App.Story;

/// <summary>
/// Owns the campaign: regions, points, encounters, camps and squads, the game day and the story level. It loads and saves
/// them as one record, passes days, leaves a finished match's threat in its region and turns a match into a story reward.
/// </summary>
public sealed class StoryFeature : AppFeatureBase, IStorableAppFeature, IHaveEventsAppFeature
{
    public const float MinStoryRewardMatchSeconds = 60.0f;
    const int EarlyBattles = 4;
    const int EarlyItemsForLevel = 15;
    const int ItemsForLevel = 30;
    const int LocalMatchThreat = 1;
    const int CoopMatchThreat = 10;

    public EventMessenger events { get; } = new();

    public StoryMapRegionsModel regions { get; private set; } = null!;

    public StoryMapPointsModel points { get; private set; } = null!;

    public StoryEncountersModel encounters { get; private set; } = null!;

    public StoryCampsModel camps { get; private set; } = null!;

    public StorySquadsModel squads { get; private set; } = null!;

    /// <summary>The game-day counter; it never goes back.</summary>
    public int day { get; private set; }

    /// <summary>One more for every level reward earned.</summary>
    public int currentStoryLevel { get; private set; }

    public string type => FeatureId.Story;

    public void LoadData(UserProgressData userData)
    {
        StoryProgressData? record = userData.GetFeatureProgressData<StoryProgressData>(type);
        (day, currentStoryLevel) = (record?.day ?? 0, record?.currentStoryLevel ?? 0);
        // Encounters go on their points before the camp, so that the camp is current where both stand.
        regions.SetData(record?.regions);
        encounters.SetData(record?.encounters);
        camps.SetData(record?.camps);
        squads.SetData(record?.squads);
        regions.UpdateRegionStates();
        encounters.UpdateEncounters();
    }

    public void SaveData(UserProgressData userData) =>
        userData.SetFeatureProgressData(type, new StoryProgressData
        {
            regions = regions.GetData(),
            encounters = encounters.GetData(),
            camps = camps.GetData(),
            squads = squads.GetData(),
            day = day,
            currentStoryLevel = currentStoryLevel,
        });

    public void AdvanceGameDay() => AdvanceGameDays(1);

    /// <summary>Each day takes a threat point from every region but the camp's.</summary>
    public void AdvanceGameDays(int count)
    {
        if (count <= 0)
            return;
        string? campRegionId = camps.currentCamp?.region?.id;
        for (int i = 0; i < count; i++)
            regions.ApplyThreatDecayForNonCampRegions(campRegionId);
        day += count;
        features.userProgress.SetChangedFlag(importantChange: true);
        events.Raise(new SimpleEvent(StoryEventType.GameDayAdvanced));
    }

    /// <summary>A co-operative match leaves ten times the threat of a local one.</summary>
    public void ApplyThreatAfterMatch(string? regionId, bool extraCityPvpBonus) =>
        regions.GetRegion(regionId)?.AddThreatPoints(extraCityPvpBonus ? CoopMatchThreat : LocalMatchThreat);

    /// <summary>
    /// Queues the level reward when the backpack held enough at the end, else the consolation reward. Whether the match was
    /// won does not count; a match shorter than a minute earns nothing.
    /// </summary>
    public void OnGameFinished(GameLauncher? game, bool isWin, VelkasGameResult? gameResult)
    {
        if (gameResult == null || gameResult.matchDurationSeconds < MinStoryRewardMatchSeconds)
            return;
        int level = currentStoryLevel;
        // The launchers count a battle as it starts, so below four these are the player's first three.
        int threshold = VelkasApp.instance != null && features.userStats.totalBattlesStarted < EarlyBattles
            ? EarlyItemsForLevel
            : ItemsForLevel;
        bool earned = gameResult.backpackItemsAtEnd >= threshold;
        OpenedRewardData reward = earned ? GetLevelWinReward(level) : GetLevelFailReward(level);
        // Card draws depend on the roster, so a reward can open to nothing; the queue refuses an empty one.
        if (reward.items is { Count: > 0 })
            features.rewards.AddPendingReward(reward, addToUser: true, callback: null, allowDoubleByAd: true, AdPlacementId.GameWinDoubleReward);
        else
            Log.Warning($"[Story] The reward of story level {level} opened to nothing");
        if (!earned)
            return;
        currentStoryLevel++;
        features.userProgress.SetChangedFlag(importantChange: true);
    }

    /// <summary>The level's own reward, else "StoryDefault"; the level's key seeds the draws, so a level opens alike.</summary>
    public OpenedRewardData GetLevelWinReward(int level)
    {
        string key = LevelKey(level);
        RewardData reward = features.staticData.staticAppData.rewards.GetValueOrDefault(key)
            ?? features.staticData.staticAppData.rewards[RewardId.StoryDefault];
        return Open(reward, key);
    }

    public OpenedRewardData GetLevelFailReward(int level) =>
        Open(features.staticData.staticAppData.rewards[RewardId.StoryFailDefault], LevelKey(level));

    protected override void SetUp()
    {
        // Each later model reads the earlier ones through this feature.
        regions = new StoryMapRegionsModel(features);
        points = new StoryMapPointsModel(features);
        encounters = new StoryEncountersModel(features);
        camps = new StoryCampsModel(features);
        squads = new StorySquadsModel(features);
        events.AddListener(StoryEventType.CampMoved, OnCampMoved);
    }

    protected override void TearDown()
    {
        squads.Dispose();
        camps.Dispose();
        encounters.Dispose();
        points.Dispose();
        regions.Dispose();
    }

    void OnCampMoved(IEvent _)
    {
        regions.UpdateRegionStates();
        encounters.UpdateEncounters();
        features.userProgress.SetChangedFlag(importantChange: true);
    }

    OpenedRewardData Open(RewardData reward, string seedKey) =>
        features.rewards.OpenReward(reward, new Random(StringHash.GetDeterministicHashCode(seedKey))) ?? new OpenedRewardData { items = [] };

    static string LevelKey(int level) => RewardId.StoryPrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
