/*
 * Holds the list of camps with its two counters, read from JSON or copied from another instance.
 * MakeClone fills a blank object through CopyPropertiesTo, so a new field has to be added there
 * and in ParseFromJson.
 */
namespace VelkasShared.Story;

public sealed class StoryCampsData : IClonable<StoryCampsData>
{
    public List<StoryCampData>? items;
    public int lastItemId;
    public int currentCamp;

    public static StoryCampsData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        items = JsonRecords.ReadList<StoryCampData>(node, "items"),
        lastItemId = GetInt(node, "lastItemId"),
        currentCamp = GetInt(node, "currentCamp"),
    };

    public StoryCampsData MakeClone()
    {
        var copy = new StoryCampsData();
        CopyPropertiesTo(copy);
        return copy;
    }

    /// <summary>
    /// Overwrites the target in place, so references to it stay good; a null list here makes the
    /// target's list null too.
    /// </summary>
    public void CopyPropertiesTo(StoryCampsData target)
    {
        target.items = CloneUtils.CloneList(items);
        target.lastItemId = lastItemId;
        target.currentCamp = currentCamp;
    }
}
