/*
 * Gathers the regions, encounters, camps and squads of the campaign with its day and level, as
 * read from JSON. Cloning starts from a new instance, and CopyPropertiesTo copies the base's
 * fields first and then each part deeply. A new saved field belongs in both ParseFromJson and
 * CopyPropertiesTo.
 */
namespace VelkasShared.Story;

/// <summary>The saved state of the campaign.</summary>
public sealed class StoryProgressData : FeatureProgressData
{
    public List<StoryMapRegionData>? regions;
    public StoryEncountersData? encounters;
    public StoryCampsData? camps;
    public StorySquadsData? squads;
    public int day;
    public int currentStoryLevel;

    /// <summary>
    /// Set in the constructor, so parsed and cloned instances carry the feature id without reading
    /// it.
    /// </summary>
    public StoryProgressData() => type = FeatureId.Story;

    public static StoryProgressData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        regions = JsonRecords.ReadList<StoryMapRegionData>(node, "regions"),
        encounters = JsonRecords.Read<StoryEncountersData>(node, "encounters"),
        camps = JsonRecords.Read<StoryCampsData>(node, "camps"),
        squads = JsonRecords.Read<StorySquadsData>(node, "squads"),
        day = GetInt(node, "day"),
        currentStoryLevel = GetInt(node, "currentStoryLevel"),
    };

    public override StoryProgressData MakeClone() => CopyInto(new StoryProgressData());

    /// <summary>
    /// The target must itself be a StoryProgressData: the cast throws for another class, by which
    /// time the base's fields are already copied.
    /// </summary>
    public override void CopyPropertiesTo(FeatureProgressData target)
    {
        base.CopyPropertiesTo(target);
        var copy = (StoryProgressData)target;
        copy.regions = CloneUtils.CloneList(regions);
        copy.encounters = encounters?.MakeClone();
        copy.camps = camps?.MakeClone();
        copy.squads = squads?.MakeClone();
        copy.day = day;
        copy.currentStoryLevel = currentStoryLevel;
    }
}
