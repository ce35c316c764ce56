/*
 * Keeps a list of region states indexed by region index and turns it into two 32-bit masks for the
 * terrain material and an on or off state for each cloud. RefreshRegionStates reads the story's
 * regions, and SetRegionState marks the view dirty when a state differs. The next late frame then
 * writes terrain and clouds once, however many states changed. Nothing here listens for region
 * changes, so a changed state shows only after another refresh.
 */
namespace Velkas.Client.App.Story.View;

/// <summary>Shows the regions' states on the terrain: the camp's region revealed, clouds over those out of play.</summary>
public sealed class StoryMapRegionsTerrainView : ZorvBehaviour
{
    readonly List<RegionViewState> regionStates = [];
    IAppFeatureProvider? features;
    bool isDirty;

    public SceneObject? terrain;
    public MapTerrainMaterial originalTerrainMaterial = new();
    public Texture regionsTexture = null!;

    /// <summary>Child i covers the region of index i.</summary>
    public SceneObject? cloudsRoot;

    public IReadOnlyList<RegionViewState> states => regionStates;

    public void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        Initialize();
    }

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        RefreshRegionStates();
        // Set even if the refresh found no difference, so the first late frame always writes the
        // material and the clouds.
        isDirty = true;
        return true;
    }

    public void RefreshRegionStates()
    {
        foreach (StoryMapRegionModel region in features?.story.regions.regions ?? [])
            SetRegionState(region.config.regionIndex, GetRegionState(region));
    }

    public RegionViewState GetRegionState(StoryMapRegionModel? region)
    {
        if (region == null)
            return default;
        // Without a current camp the left side is null and the region is not, so no region counts
        // as selected.
        bool isCampRegion = features?.story.camps.currentCamp?.region == region;
        return new RegionViewState((byte)region.state, (byte)(isCampRegion ? 1 : 0));
    }

    public RegionViewState GetRegionState(string? regionId) => GetRegionState(features?.story.regions.GetRegion(regionId));

    public void SetRegionState(int regionIndex, RegionViewState state)
    {
        // Grows the list so the index exists. Setting index 4 on an empty list adds five default
        // entries, and regions not yet set count as out of play. The index must not be negative.
        while (regionStates.Count <= regionIndex)
            regionStates.Add(default);
        // The record compares all its fields, so a change of the selected flag alone also marks
        // the view dirty.
        if (regionStates[regionIndex] == state)
            return;
        regionStates[regionIndex] = state;
        isDirty = true;
    }

    /// <summary>
    /// Forces a rewrite on the next late frame when no region state has changed.
    /// </summary>
    public void SetDirty() => isDirty = true;

    public Texture GetRegionsTexture() => regionsTexture;

    public void ResetMaterial() { }

    public void UpdateProperties()
    {
        UpdateTerrainProperties();
        UpdateCloudProperties();
    }

    /// <summary>Sets or clears the region's bit in whichever half of the mask holds it.</summary>
    public static void SetRegionVisibility(int regionIndex, bool isVisible, ref uint mask0, ref uint mask1)
    {
        // Index 35 goes to mask1 as bit 3, which is the value 8. Indexes must stay below 64, as 64
        // would share bit 0 of mask1 with 32.
        ref uint mask = ref regionIndex < 32 ? ref mask0 : ref mask1;
        uint bit = 1u << (regionIndex % 32);
        mask = isVisible ? mask | bit : mask & ~bit;
    }

    /// <summary>
    /// Reinterprets the bits instead of converting the number: 0x3F800000 becomes 1.0, while 1
    /// becomes a tiny denormal.
    /// </summary>
    public static float UIntToFloat(uint value) => BitConverter.UInt32BitsToSingle(value);

    protected override void OnLateFrame()
    {
        if (!isDirty)
            return;
        UpdateProperties();
        isDirty = false;
    }

    void UpdateTerrainProperties()
    {
        // Both masks start from zero, so a region that is no longer active loses its bit without
        // being cleared.
        uint mask0 = 0, mask1 = 0;
        for (int i = 0; i < Math.Min(regionStates.Count, MapTerrainMaterial.MaskedRegionCount); i++)
        {
            // Only an Active region, 2, gets a bit. A SemiActive one, 1, has its cloud lifted but
            // stays unrevealed on the terrain.
            if (regionStates[i].visibility >= 2)
                SetRegionVisibility(i, true, ref mask0, ref mask1);
        }

        originalTerrainMaterial.SetBits(MapTerrainMaterial.RegionVisibilityMask0, mask0);
        originalTerrainMaterial.SetBits(MapTerrainMaterial.RegionVisibilityMask1, mask1);
    }

    void UpdateCloudProperties()
    {
        if (cloudsRoot == null)
            return;
        IReadOnlyList<SceneObject> clouds = cloudsRoot.children;
        for (int i = 0; i < clouds.Count; i++)
            clouds[i].isActive = GetVisibility(GlobalMapUtils.GetRegionIdByIndex(i)) == 0;
    }

    // A cloud whose id names no region stays over the land.
    int GetVisibility(string regionId)
    {
        // Missing features, an unknown region and an index beyond the list all end as 0, which
        // keeps the cloud shown.
        int? index = features?.story.regions.GetRegion(regionId)?.config.regionIndex;
        return index is { } known && known < regionStates.Count ? regionStates[known].visibility : 0;
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        base.Dispose();
        features = null;
    }
}
