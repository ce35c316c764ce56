namespace Velkas.Client.App.GlobalMap;

/// <summary>
/// The campaign terrain's material: two 64-bit halves of a mask with one bit per region index, kept as integers so that
/// no bit is lost, and the terrain tiles that it shades from them.
/// </summary>
public sealed class MapTerrainMaterial
{
    public const string RegionVisibilityMask0 = "_RegionVisibilityMask0";
    public const string RegionVisibilityMask1 = "_RegionVisibilityMask1";

    /// <summary>Indexes from here on name no region, such as the sea's, and always show in full.</summary>
    public const int MaskedRegionCount = 64;

    readonly List<(MeshView tile, int regionIndex)> tiles = [];
    uint mask0;
    uint mask1;

    /// <summary>How a tile of a region that the masks leave hidden is shaded.</summary>
    public Color hiddenTint = new(0.62f, 0.66f, 0.76f);

    /// <summary>How many times the masks have reached the tiles, which happens once per change.</summary>
    public int applyCount { get; private set; }

    public void AddTile(MeshView tile, int regionIndex) => tiles.Add((tile, regionIndex));

    /// <summary>The value as a float of the same bits, the way a material's float properties hold it.</summary>
    public float GetFloat(string name) => BitConverter.UInt32BitsToSingle(GetBits(name));

    public uint GetBits(string name) => name switch
    {
        RegionVisibilityMask0 => mask0,
        RegionVisibilityMask1 => mask1,
        _ => throw new KeyNotFoundException($"The terrain material has no property \"{name}\""),
    };

    /// <summary>Takes the float's bits unchanged, never its numeric value: a lone low bit is a denormal.</summary>
    public void SetFloat(string name, float value) => SetBits(name, BitConverter.SingleToUInt32Bits(value));

    public void SetBits(string name, uint bits)
    {
        if (GetBits(name) == bits)
            return;
        if (name == RegionVisibilityMask0)
            mask0 = bits;
        else
            mask1 = bits;
        Apply();
    }

    public bool IsRevealed(int regionIndex) => regionIndex switch
    {
        < 0 or >= MaskedRegionCount => true,
        < 32 => (mask0 >> regionIndex & 1) != 0,
        _ => (mask1 >> (regionIndex - 32) & 1) != 0,
    };

    void Apply()
    {
        applyCount++;
        foreach ((MeshView tile, int regionIndex) in tiles)
            tile.tint = IsRevealed(regionIndex) ? Color.white : hiddenTint;
    }
}
