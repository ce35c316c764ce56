/*
 * Holds one encounter with its place, state and timing, as read from JSON. A null node gives no
 * record, and a state that cannot be read is asked to fall back to Default.
 */
namespace VelkasShared.Story;

public enum StoryEncounterState : byte
{
    Default = 0,
    Started = 1,
    Finished = 2,
}

/// <summary>One timed encounter.</summary>
public sealed class StoryEncounterData : IClonable<StoryEncounterData>
{
    public int id;
    public string? regionId;
    public string? mapPointId;
    public StoryEncounterState state;
    public bool isVisible;

    /// <summary>The local time at which it was generated.</summary>
    public DateTime startTime;

    public int durationHours;
    public string? gameMap;
    public string? title;

    public static StoryEncounterData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        id = GetInt(node, "id"),
        regionId = GetString(node, "regionId"),
        mapPointId = GetString(node, "mapPointId"),
        state = ParseEnum(GetNode(node, "state"), StoryEncounterState.Default),
        isVisible = GetBool(node, "isVisible"),
        startTime = GetDateTime(node, "startTime"),
        durationHours = GetInt(node, "durationHours"),
        gameMap = GetString(node, "gameMap"),
        title = GetString(node, "title"),
    };

    /// <summary>
    /// Numbers, flags, the DateTime and the enum are copied by value and strings cannot change, so
    /// the copy is independent; a field of a mutable class would be shared and need its own copy
    /// here.
    /// </summary>
    public StoryEncounterData MakeClone() => (StoryEncounterData)MemberwiseClone();
}
