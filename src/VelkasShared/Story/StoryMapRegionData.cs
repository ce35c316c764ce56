/*
 * Holds the state and threat of one region, read from JSON and copied memberwise, which is enough
 * for its value and string fields.
 */
namespace VelkasShared.Story;

public enum StoryMapRegionState
{
    Default = 0,
    SemiActive = 1,
    Active = 2,
}

public sealed class StoryMapRegionData : IClonable<StoryMapRegionData>
{
    public const int ThreatPointsMax = 50;

    public string? id;
    public StoryMapRegionState state;
    public int threatPoints;

    /// <summary>
    /// Only reading clamps the threat: 70 becomes 50 and -3 becomes 0, while code that sets the
    /// field must keep the range itself.
    /// </summary>
    public static StoryMapRegionData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        id = GetString(node, "id"),
        state = (StoryMapRegionState)GetInt(node, "state"),
        threatPoints = Math.Clamp(GetInt(node, "threatPoints"), 0, ThreatPointsMax),
    };

    public StoryMapRegionData MakeClone() => (StoryMapRegionData)MemberwiseClone();
}
