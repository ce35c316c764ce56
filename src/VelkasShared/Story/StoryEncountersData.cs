/*
 * Groups the encounters by region, next to one id counter kept for the whole set. MakeClone goes
 * through CopyPropertiesTo, which can also refill an existing object.
 */
namespace VelkasShared.Story;

/// <summary>The timed encounters of all regions.</summary>
public sealed class StoryEncountersData : IClonable<StoryEncountersData>
{
    public List<StoryRegionEncountersData>? items;
    public int lastItemId;

    public static StoryEncountersData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        items = JsonRecords.ReadList<StoryRegionEncountersData>(node, "items"),
        lastItemId = GetInt(node, "lastItemId"),
    };

    public StoryEncountersData MakeClone()
    {
        var copy = new StoryEncountersData();
        CopyPropertiesTo(copy);
        return copy;
    }

    /// <summary>
    /// The clone runs down through the regions to their encounters, so later changes on either side
    /// do not reach the other.
    /// </summary>
    public void CopyPropertiesTo(StoryEncountersData target)
    {
        target.items = CloneUtils.CloneList(items);
        target.lastItemId = lastItemId;
    }
}
