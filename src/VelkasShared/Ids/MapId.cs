/*
 * Chooses the maps that may host an encounter from the terrain of its place in the story. Several
 * terrains can share one list, and a map can be in more than one: 08_Prairie serves both mountain
 * passes and prairies.
 */
namespace VelkasShared.Ids;

/// <summary>The match maps that encounters are played on.</summary>
public static class MapId
{
    public static readonly string[] ENCOUNTER_GAME_MAPS = ["02_Desert", "05_Rocks"];
    public static readonly string[] DESERT_ENCOUNTER_GAME_MAPS = ["02_Desert"];
    public static readonly string[] MOUNTAIN_PASS_ENCOUNTER_GAME_MAPS = ["05_Rocks", "08_Prairie"];
    public static readonly string[] PRAIRIE_ENCOUNTER_GAME_MAPS = ["04_Jungles", "08_Prairie"];
    public static readonly string[] FOREST_ENCOUNTER_GAME_MAPS = ["09_Forest"];
    public static readonly string[] SNOWY_MOUNTAINS_ENCOUNTER_GAME_MAPS = ["10_SnowMountains"];
    public static readonly string[] TOWN_ENCOUNTER_GAME_MAPS = ["07_NightDesertTown", "06_DesertTown"];

    /// <summary>
    /// Swamp, for example, gives 04_Jungles and 08_Prairie, while a terrain without a case, such as
    /// Unknown, gets the general list. The result is the shared array itself, so callers must only
    /// read it.
    /// </summary>
    public static string[] GetEncounterGameMapsByTerrain(StoryTerrainType terrainType) => terrainType switch
    {
        StoryTerrainType.Desert or StoryTerrainType.Steppe => DESERT_ENCOUNTER_GAME_MAPS,
        StoryTerrainType.MountainPass => MOUNTAIN_PASS_ENCOUNTER_GAME_MAPS,
        StoryTerrainType.Prairie or StoryTerrainType.Swamp or StoryTerrainType.Coastal => PRAIRIE_ENCOUNTER_GAME_MAPS,
        StoryTerrainType.SnowyMountains => SNOWY_MOUNTAINS_ENCOUNTER_GAME_MAPS,
        StoryTerrainType.Forest => FOREST_ENCOUNTER_GAME_MAPS,
        _ => ENCOUNTER_GAME_MAPS,
    };
}
