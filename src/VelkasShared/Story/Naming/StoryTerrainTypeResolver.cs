/*
 * Maps the name of a texture layer to a kind of land by looking for keywords anywhere in it. The
 * order of the rows matters: "Snow_Rock" is SnowyMountains because the snow row comes before the
 * rock row.
 */
namespace VelkasShared.Story.Naming;

public static class StoryTerrainTypeResolver
{
    // The first row with a hit decides.
    static readonly (string[] keywords, StoryTerrainType type)[] rules =
    [
        (["swamp", "bog", "marsh", "mire"], StoryTerrainType.Swamp),
        (["coast", "shore", "delta", "tide", "beach", "lagoon"], StoryTerrainType.Coastal),
        (["mud", "wetland"], StoryTerrainType.Swamp),
        (["snow", "ice", "frost", "glacier"], StoryTerrainType.SnowyMountains),
        (["mountain", "rock", "slope", "canyon", "mesa", "cave", "cliff"], StoryTerrainType.MountainPass),
        (["sand", "desert", "dune", "arid"], StoryTerrainType.Desert),
        (["steppe"], StoryTerrainType.Steppe),
        (["forest", "wood"], StoryTerrainType.Forest),
        (["grass", "prairie", "meadow", "vale"], StoryTerrainType.Prairie),
    ];

    public static StoryTerrainType FromLayerName(string? layerName)
    {
        // The search is case-sensitive, so the name is lower-cased and keywords must be written in
        // lower case.
        var name = layerName?.ToLowerInvariant() ?? "";
        // With no hit, FirstOrDefault gives a default tuple, whose type is the enum's zero value.
        return rules.FirstOrDefault(rule => rule.keywords.Any(name.Contains)).type;
    }
}
