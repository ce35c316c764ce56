/*
 * Loads the camp building templates from JSON into the static data. ApplyTo checks the file first
 * and replaces the table only once it has found the buildings array; each building is then parsed
 * together with its levels and their prices.
 */
namespace VelkasShared.StaticApp;

public static class StaticAppCampBuildingsJson
{
    const string resourcePath = "StaticData/static_app_camp_buildings";

    /// <summary>Replaces the building templates; a missing or unusable file leaves them as they are.</summary>
    public static void ApplyTo(StaticAppData staticAppData)
    {
        var text = StaticDataUtils.LoadJson(resourcePath, required: true);
        if (string.IsNullOrEmpty(text))
            return;
        if (GetNode(Parse(text), "buildings") is not JArray buildings)
        {
            DebugUtils.LogError($"[CampBuildings] Invalid JSON format in {resourcePath}: 'buildings' array is missing.");
            return;
        }
        // Clearing comes after both checks, so a bad file keeps the old templates, but a valid
        // empty array leaves no buildings.
        staticAppData.campBuildings.Clear();
        // Entries without an id are skipped, and of two with the same id the later one wins.
        foreach (var building in buildings.Select(ParseBuilding).Where(building => building.id.Length > 0))
            staticAppData.campBuildings[building.id] = building;
        DebugUtils.Log($"[CampBuildings] Loaded {staticAppData.campBuildings.Count} templates from {resourcePath}");
    }

    static CampBuildingTemplate ParseBuilding(JToken node) => new()
    {
        id = GetString(node, "id", ""),
        title = GetString(node, "title"),
        startLevel = GetInt(node, "startLevel"),
        startUnlocked = GetBool(node, "startUnlocked"),
        levels = [.. JsonRecords.Elements(node, "levels").Select(ParseLevel)],
    };

    static CampBuildingLevelTemplate ParseLevel(JToken node) =>
        new() { level = GetInt(node, "level"), price = JsonRecords.Read<RewardData>(node, "price") };
}
