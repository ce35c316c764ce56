/*
 * Holds one squad, the camp it refers to and its deck, as read from JSON, and copies it with a
 * deck of its own.
 */
namespace VelkasShared.Story;

public sealed class StorySquadData : IClonable<StorySquadData>
{
    public int id;
    public int campId;

    /// <summary>Hero ids in slot order; null is an empty slot.</summary>
    public List<string?>? battleDeck;

    public static StorySquadData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        id = GetInt(node, "id"),
        campId = GetInt(node, "campId"),
        battleDeck = GetStringList(node, "battleDeck")?.ToList<string?>(),
    };

    /// <summary>
    /// The deck copy keeps nulls and positions, so a three-slot deck with an empty middle slot
    /// still has three entries.
    /// </summary>
    public StorySquadData MakeClone() => new()
    {
        id = id,
        campId = campId,
        battleDeck = CloneUtils.CloneListSimple(battleDeck),
    };
}
