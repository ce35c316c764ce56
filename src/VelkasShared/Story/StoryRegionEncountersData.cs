namespace VelkasShared.Story;

public sealed class StoryRegionEncountersData : IClonable<StoryRegionEncountersData>
{
    public string? regionId;
    public List<StoryEncounterData>? items;

    /// <summary>The day from which encounters regenerate; -1 is not set. Zero is never written, so it reads back as -1.</summary>
    public int regenAnchorGameDay = -1;

    public static StoryRegionEncountersData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        regionId = GetString(node, "regionId"),
        items = JsonRecords.ReadList<StoryEncounterData>(node, "items"),
        regenAnchorGameDay = GetInt(node, "regenAnchorGameDay", -1),
    };

    public StoryRegionEncountersData MakeClone() => new()
    {
        regionId = regionId,
        items = CloneUtils.CloneList(items),
        regenAnchorGameDay = regenAnchorGameDay,
    };
}
