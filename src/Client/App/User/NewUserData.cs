/*
 * Builds the starting progress: the start heroes, a story with one camp and one squad, and an
 * empty tutorial record. UserProgressFeature uses it whole when no saved progress can be used, and
 * otherwise takes from it the records that a saved profile lacks. A change here can therefore
 * reach existing players too.
 */
namespace Velkas.Client.App.User;

/// <summary>Where a new player begins. Features without a record here start from their empty state.</summary>
static class NewUserData
{
    const string StartRegion = "00";
    const string StartPoint = "00_000";
    const int DeckSize = 3;

    public static UserProgressData Create(StaticAppData staticData)
    {
        // Each id left after dropping empty and repeated ones needs an entry in the static hero
        // data with at least one level, which sets its starting energy.
        List<string> heroIds = [.. HeroId.startHeroes.Where(id => !string.IsNullOrEmpty(id)).Distinct()];
        var data = new UserProgressData { version = AppInfo.Version, features = [] };
        data.SetFeatureProgressData(FeatureId.Heroes, new HeroesProgressData
        {
            type = FeatureId.Heroes,
            heroes = heroIds.ConvertAll(id => new AppHeroData { id = id, energy = staticData.heroes[id].heroLevels[0].energyMax }),
        });
        data.SetFeatureProgressData(FeatureId.Story, Story(staticData.story, heroIds));
        data.SetFeatureProgressData(FeatureId.Tutorial, new TutorialProgressData());
        return data;
    }

    /// <summary>
    /// The ids must agree: the squad's campId, currentCamp and both lastItemId values refer to the
    /// single items with id 1. A start region missing from the config just gets no neighbours, and
    /// fewer than three heroes give a shorter deck.
    /// </summary>
    static StoryProgressData Story(StoryConfig config, List<string> heroIds) => new()
    {
        regions =
        [
            new StoryMapRegionData { id = StartRegion, state = StoryMapRegionState.Active },
            .. (config.mapRegions.GetValueOrDefault(StartRegion)?.neighbourRegions ?? [])
                .Select(id => new StoryMapRegionData { id = id, state = StoryMapRegionState.SemiActive }),
        ],
        camps = new StoryCampsData
        {
            items = [new StoryCampData { id = 1, regionId = StartRegion, mapPointId = StartPoint, heroes = heroIds }],
            lastItemId = 1,
            currentCamp = 1,
        },
        squads = new StorySquadsData
        {
            items = [new StorySquadData { id = 1, campId = 1, battleDeck = [.. heroIds.Take(DeckSize)] }],
            lastItemId = 1,
            currentSquad = 1,
        },
    };
}
