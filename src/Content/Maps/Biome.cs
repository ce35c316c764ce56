namespace Velkas.Content.Maps;

/// <summary>What lies strewn over a landscape's ground between the props.</summary>
internal enum Litter { Pebbles, Ferns, Shards, Grass, Needles, Drifts, Rubble }

/// <summary>The colours of a landscape, what lies on its ground, and whether its roads are paved streets.</summary>
internal sealed record Biome(Color soil, Color patch, Color stone, Color leaf, Color horizon, Litter litter, bool isNight = false)
{
    /// <summary>Streets with kerbs, rather than tracks of packed earth.</summary>
    public bool isTown { get; init; }

    public static Biome Named(string name) => name switch
    {
        "Desert" => Of(0xD9AE6F, 0xBE8B55, 0xA8694A, 0x7C9455, 0xEDD9B8, Litter.Pebbles),
        "Town" => Of(0xCDB48E, 0xAF9672, 0x9A8878, 0x8C9A5C, 0xF0DFC4, Litter.Rubble) with { isTown = true },
        "NightTown" => Of(0xBE9D70, 0x8A6746, 0x86604F, 0x64805A, 0x232A48, Litter.Rubble) with { isNight = true, isTown = true },
        "Jungle" => Of(0x5C8A45, 0x46683A, 0x6F7A6A, 0x2F7A48, 0xB9D6BC, Litter.Ferns),
        "Rocks" => Of(0xBE7D55, 0x96573D, 0x8E4A36, 0x87874E, 0xE8C0A0, Litter.Shards),
        "Prairie" => Of(0xC9B35F, 0x98A050, 0x948B7C, 0x7A9143, 0xE6E4C4, Litter.Grass),
        "Forest" => Of(0x66804B, 0x75603F, 0x7D8384, 0x2F5C44, 0xC2D2CC, Litter.Needles),
        "Snow" => Of(0xE4EBF2, 0xB7C7DA, 0x6F7A8A, 0x46685F, 0xDCE6F0, Litter.Drifts),
        _ => throw new KeyNotFoundException($"There is no biome \"{name}\"."),
    };

    private static Biome Of(int soil, int patch, int stone, int leaf, int horizon, Litter litter) =>
        new(Color.Hex(soil), Color.Hex(patch), Color.Hex(stone), Color.Hex(leaf), Color.Hex(horizon), litter);
}
