/*
 * Gives each terrain type its ground colours, plus three colours that depend on height and not on
 * the type. MapPieces looks up one palette per region and blends them by weight, so neighbouring
 * lands run into each other.
 */
using VelkasShared.Story;

namespace Velkas.Content.GlobalMap;

/// <summary>The colours of the campaign's lands, muted so that pins and borders stand out.</summary>
public readonly record struct LandPalette(Color soil, Color patch, Color stone, Color leaf)
{
    /// <summary>
    /// Snow, sand and seabed are shared by all lands.
    /// </summary>
    public static readonly Color snow = Color.Hex(0xEEF2F6);
    public static readonly Color sand = Color.Hex(0xE0CB98);
    public static readonly Color seabed = Color.Hex(0x6E8C86);

    /// <summary>
    /// A type without its own line gets the last palette, so a new terrain type still draws.
    /// </summary>
    public static LandPalette Of(StoryTerrainType type) => type switch
    {
        StoryTerrainType.Desert => Of(0xD9AE6F, 0xC7955B, 0xA8694A, 0x8A9A58),
        StoryTerrainType.Steppe => Of(0xBFA76C, 0xA29A5E, 0x8F806A, 0x7F8D4C),
        StoryTerrainType.Coastal => Of(0xCDBF8C, 0x9DAA74, 0x8E8A80, 0x5F8C55),
        StoryTerrainType.MountainPass => Of(0xBE7D55, 0xA3603F, 0x8E4A36, 0x8A874E),
        StoryTerrainType.Prairie => Of(0xC9B35F, 0xA2A552, 0x948B7C, 0x7A9143),
        StoryTerrainType.Swamp => Of(0x6F7D4D, 0x56664A, 0x6B6A5C, 0x4A6B3C),
        StoryTerrainType.Forest => Of(0x6E8A4E, 0x587544, 0x7D8384, 0x2F5C44),
        StoryTerrainType.SnowyMountains => Of(0xDCE5EE, 0xB9C8D8, 0x707C8C, 0x46685F),
        _ => Of(0xC8A878, 0xB09068, 0x907868, 0x7C9455),
    };

    /// <summary>
    /// The order is soil, patch, stone, leaf; four plain ints would swap without a compile error.
    /// </summary>
    static LandPalette Of(int soil, int patch, int stone, int leaf) =>
        new(Color.Hex(soil), Color.Hex(patch), Color.Hex(stone), Color.Hex(leaf));
}
