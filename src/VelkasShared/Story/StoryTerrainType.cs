/*
 * Names the terrain of a map point; Unknown is 0, so a point whose terrain was not set reads as
 * Unknown.
 */
namespace VelkasShared.Story;

public enum StoryTerrainType
{
    Unknown = 0,
    Desert = 1,
    MountainPass = 2,
    Prairie = 3,
    SnowyMountains = 4,
    Steppe = 5,
    Swamp = 6,
    Coastal = 7,
    Forest = 8,
}
