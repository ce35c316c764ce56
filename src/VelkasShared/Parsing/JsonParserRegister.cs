/*
 * Connects JsonParser to the saved progress, the story map records and the small value types.
 * RegisterClasses does this once, and has to run before such data is parsed. The methods here read
 * plain fields themselves and hand nested records back to JsonParser, which finds the parser by
 * type. So a save goes from ParseUserProgressData to ParseFeatureProgressData and on to the class
 * of each feature.
 */
using System.Numerics;

namespace VelkasShared.Parsing;

/// <summary>Teaches <see cref="JsonParser"/> every shared record. A derived record is read through its base's parser.</summary>
public static class JsonParserRegister
{
    /// <summary>
    /// Shared by the whole process, so repeated calls to RegisterClasses cost nothing.
    /// </summary>
    static bool inited;

    public static void RegisterClasses()
    {
        if (inited)
            return;
        // Set before the work begins, so a call made during registration returns at once.
        inited = true;
        RegisterValues();

        JsonParser.AddClassParser<UserProgressData>(ParseUserProgressData);
        // Registered for the base class alone: callers ask for FeatureProgressData and get the
        // derived record that its "type" selects. RewardData works the same way.
        JsonParser.AddClassParser<FeatureProgressData>(ParseFeatureProgressData);
        JsonParser.AddClassParser<AppHeroData>(ParseAppHeroData);
        JsonParser.AddClassParser<InventoryItemData>(node => ParseInventoryItemData(node));
        JsonParser.AddClassParser<InventoryStorageData>(ParseInventoryStorageData);
        JsonParser.AddClassParser<RewardData>(ParseRewardData);
        JsonParser.AddClassParser<PendingRewardData>(PendingRewardData.ParseFromJson);

        JsonParser.AddClassParser<StoryMapRegionData>(StoryMapRegionData.ParseFromJson);
        JsonParser.AddClassParser<StoryOutpostData>(StoryOutpostData.ParseFromJson);
        JsonParser.AddClassParser<StoryCampBuildingData>(StoryCampBuildingData.ParseFromJson);
        JsonParser.AddClassParser<StoryCampData>(StoryCampData.ParseFromJson);
        JsonParser.AddClassParser<StoryCampsData>(StoryCampsData.ParseFromJson);
        JsonParser.AddClassParser<StorySquadData>(StorySquadData.ParseFromJson);
        JsonParser.AddClassParser<StorySquadsData>(StorySquadsData.ParseFromJson);
        JsonParser.AddClassParser<StoryEncounterData>(StoryEncounterData.ParseFromJson);
        JsonParser.AddClassParser<StoryRegionEncountersData>(StoryRegionEncountersData.ParseFromJson);
        JsonParser.AddClassParser<StoryEncountersData>(StoryEncountersData.ParseFromJson);
        JsonParser.AddClassParser<StoryMapRegionConfig>(ParseStoryMapRegionConfig);
        JsonParser.AddClassParser<StoryMapPointConfig>(ParseStoryMapPointConfig);
    }

    /// <summary>
    /// Each value under "features" goes back through JsonParser and so reaches
    /// ParseFeatureProgressData; the lambda drops the dictionary key.
    /// </summary>
    public static UserProgressData ParseUserProgressData(JToken node) => new()
    {
        version = GetString(node, "version"),
        features = ParseObjectDict(GetNode(node, "features"), (_, value) => JsonParser.ParseObject<FeatureProgressData>(value)),
    };

    /// <summary>The record's own "type" chooses its class; the key that it is stored under plays no part.</summary>
    public static FeatureProgressData? ParseFeatureProgressData(JToken node) => GetString(node, "type") switch
    {
        FeatureId.Story => StoryProgressData.ParseFromJson(node),
        FeatureId.Heroes => HeroesProgressData.ParseFromJson(node),
        FeatureId.Inventory => InventoryProgressData.ParseFromJson(node),
        FeatureId.Rewards => RewardsProgressData.ParseFromJson(node),
        FeatureId.Unlocks => UnlocksProgressData.ParseFromJson(node),
        FeatureId.Tutorial => TutorialProgressData.ParseFromJson(node),
        FeatureId.UserStats => UserStatsProgressData.ParseFromJson(node),
        var type => UnknownFeature(type),
    };

    /// <summary>
    /// A field added to AppHeroData is loaded only if it is read here too. The two level arrays
    /// stay null when GetIntList gives null, so code that uses them must allow for that.
    /// </summary>
    public static AppHeroData ParseAppHeroData(JToken node) => new()
    {
        id = GetString(node, "id"),
        level = GetInt(node, "level"),
        exp = GetInt(node, "exp"),
        cardsCount = GetInt(node, "cardsCount"),
        energy = GetInt(node, "energy"),
        lastEnergyRecoveryTime = GetLong(node, "lastEnergyRecoveryTime"),
        inventory = JsonRecords.Read<InventoryStorageData>(node, "inventory"),
        weaponLevels = GetIntList(GetNode(node, "weaponLevels"))?.ToArray(),
        abilityLevels = GetIntList(GetNode(node, "abilityLevels"))?.ToArray(),
        skillPoints = GetInt(node, "skillPoints"),
    };

    public static InventoryItemData ParseInventoryItemData(JToken node) => new(GetString(node, "id"), GetInt(node, "count"));

    /// <summary>
    /// Items is null when the value is missing or not an array, and an empty list when the array is
    /// empty. Elements go straight to ParseInventoryItemData, without the lookup in JsonParser.
    /// </summary>
    public static InventoryStorageData ParseInventoryStorageData(JToken node) =>
        new() { items = (GetNode(node, "items") as JArray)?.Select(ParseInventoryItemData).ToList() };

    public static RewardData? ParseRewardData(JToken node) => RewardParser.Parse(node);

    /// <summary>
    /// The center passes through the registered RealPoint parser, so both [3, 5] and an object with
    /// x and z are accepted.
    /// </summary>
    public static StoryMapRegionConfig ParseStoryMapRegionConfig(JToken node) => new()
    {
        id = GetString(node, "id"),
        name = GetString(node, "name"),
        regionIndex = GetInt(node, "regionIndex"),
        center = JsonRecords.Read<RealPoint>(node, "center"),
        neighbourRegions = GetStringList(node, "neighbourRegions"),
    };

    /// <summary>
    /// The position has three coordinates, unlike a region's center. A terrain left at Unknown
    /// later gets the general list from MapId.GetEncounterGameMapsByTerrain.
    /// </summary>
    public static StoryMapPointConfig ParseStoryMapPointConfig(JToken node) => new()
    {
        type = ParseEnum(GetNode(node, "type"), StoryMapPointType.Default),
        terrainType = ParseEnum(GetNode(node, "terrainType"), StoryTerrainType.Unknown),
        id = GetString(node, "id"),
        regionId = GetString(node, "regionId"),
        tags = GetStringList(node, "tags"),
        position = JsonRecords.Read<RealPoint3d>(node, "position"),
    };

    static void RegisterValues()
    {
        // Vector2 and IntVector2 are structs. A lambda may box its result to fit the delegate's
        // return type, which C# does not allow for a method group.
        JsonParser.AddClassParser<Vector2>(node => ValueParsers.ParseVector2(node));
        JsonParser.AddClassParser<IntVector2>(node => ValueParsers.ParseIntVector2(node));
        JsonParser.AddClassParser<StringHash>(node => ValueParsers.ParseStringHash(node));
        JsonParser.AddClassParser<CellPoint>(node => ValueParsers.ParseCellPoint(node));
        JsonParser.AddClassParser<RealPoint>(node => ValueParsers.ParseRealPoint(node));
        JsonParser.AddClassParser<RealPoint3d>(node => ValueParsers.ParseRealPoint3d(node));
        JsonParser.AddClassParser<TransformPoint>(node => ValueParsers.ParseTransformPoint(node));
        JsonParser.AddClassParser<ColorData>(ValueParsers.ParseColorData);
        JsonParser.AddClassParser<LerpAmount>(ValueParsers.ParseLerpAmount);
    }

    /// <summary>
    /// Reached for a null type and for ids without a case above, such as "Market". It returns null
    /// instead of throwing, so one unknown record does not by itself stop the load.
    /// </summary>
    static FeatureProgressData? UnknownFeature(string? type)
    {
        DebugUtils.LogError("Unknown feature " + type);
        return null;
    }
}
