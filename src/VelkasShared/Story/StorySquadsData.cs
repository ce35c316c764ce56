/*
 * Holds the list of squads with its two counters, read from JSON or copied from another instance.
 * MakeClone relies on CopyPropertiesTo, so a field left out there is lost in each clone.
 */
namespace VelkasShared.Story;

public sealed class StorySquadsData : IClonable<StorySquadsData>
{
    public List<StorySquadData>? items;
    public int lastItemId;
    public int currentSquad;

    public static StorySquadsData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        items = JsonRecords.ReadList<StorySquadData>(node, "items"),
        lastItemId = GetInt(node, "lastItemId"),
        currentSquad = GetInt(node, "currentSquad"),
    };

    public StorySquadsData MakeClone()
    {
        var copy = new StorySquadsData();
        CopyPropertiesTo(copy);
        return copy;
    }

    /// <summary>
    /// Replaces the target's list with cloned squads, so changing a deck on one side leaves the
    /// other as it was.
    /// </summary>
    public void CopyPropertiesTo(StorySquadsData target)
    {
        target.items = CloneUtils.CloneList(items);
        target.lastItemId = lastItemId;
        target.currentSquad = currentSquad;
    }
}
