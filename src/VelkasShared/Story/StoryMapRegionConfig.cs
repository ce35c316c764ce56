/*
 * Describes one map region, its neighbours and its points; the two point maps start empty and keep
 * insertion order, while the neighbour list may be null.
 */
namespace VelkasShared.Story;

public sealed class StoryMapRegionConfig
{
    public string? id;
    public string? name;
    public int regionIndex;
    public RealPoint center;
    public List<string>? neighbourRegions;
    public OrderedDictionary<string, StoryMapPointConfig> landmarkPoints = [];
    public OrderedDictionary<string, StoryMapPointConfig> dynamicPoints = [];
}
