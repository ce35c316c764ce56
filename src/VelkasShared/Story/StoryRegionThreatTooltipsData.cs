namespace VelkasShared.Story;

/// <summary>What the campaign map says of a region, by threat level.</summary>
public sealed class StoryRegionThreatTooltipsData
{
    public const string ResourcePath = "StaticData/story_region_threat_tooltips";

    public List<string> levels = [];

    /// <summary>Without the resource there are no texts.</summary>
    public static StoryRegionThreatTooltipsData Load() =>
        new() { levels = GetStringList(Parse(StaticDataUtils.LoadJson(ResourcePath, required: false)), "levels") ?? [] };
}
