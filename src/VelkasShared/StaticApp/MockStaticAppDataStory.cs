/*
 * Fills the story map from JSON files. The regions come first, because the points are loaded by
 * walking the regions already in the table and are stored inside them.
 */
namespace VelkasShared.StaticApp;

/// <summary>Loads the campaign map: its regions, then the optional point files of each.</summary>
public static class MockStaticAppDataStory
{
    const string regionsPath = "Story/MapRegions";

    public static void InitStoryMap(StaticAppData staticAppData)
    {
        InitStoryMapRegions(staticAppData);
        InitStoryMapPoints(staticAppData);
    }

    public static void InitStoryMapRegions(StaticAppData staticAppData)
    {
        var text = StaticDataUtils.LoadJson(regionsPath, required: true);
        if (string.IsNullOrEmpty(text))
        {
            DebugUtils.LogError($"[MockStaticAppDataStory] Failed to load {regionsPath}. Expected content/{regionsPath}.json.");
            return;
        }
        // Assigning by key lets a later region replace one with the same id, while points are
        // added and throw on a repeated id.
        foreach (var (id, region) in ParseTable<StoryMapRegionConfig>(text, "regions"))
            staticAppData.story.mapRegions[id] = region;
        DebugUtils.Log($"{staticAppData.story.mapRegions.Count} regions loaded");
    }

    public static void InitStoryMapPoints(StaticAppData staticAppData)
    {
        foreach (var region in staticAppData.story.mapRegions.Values)
        {
            // The file name uses the region's own id, not its table key: region "00" reads
            // Story/00_LandmarkPoints.json.
            AddPoints(region.landmarkPoints, $"Story/{region.id}_LandmarkPoints.json");
            AddPoints(region.dynamicPoints, $"Story/{region.id}_DynamicPoints.json");
        }
    }

    static void AddPoints(OrderedDictionary<string, StoryMapPointConfig> points, string path)
    {
        foreach (var (id, point) in ParseTable<StoryMapPointConfig>(StaticDataUtils.LoadJson(path, required: false), "points"))
            points.Add(id, point);
    }

    /// <summary>
    /// Turns the object under the key into an ordered table, keeping its property names as ids;
    /// when there is no table, callers get an empty one and their loops do nothing.
    /// </summary>
    static OrderedDictionary<string, T> ParseTable<T>(string? text, string key) =>
        ParseObjectDict(GetNode(Parse(text), key), (_, node) => JsonParser.ParseObject<T>(node)) ?? [];
}
