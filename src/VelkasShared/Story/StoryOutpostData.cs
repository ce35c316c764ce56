/*
 * Holds the changing side of one outpost, tied to it by id: the holding team, loyalty and
 * strength. It is read from JSON without range checks, and a memberwise copy is independent.
 */
namespace VelkasShared.Story;

public sealed class StoryOutpostData : IClonable<StoryOutpostData>
{
    public string? id;
    public int holderTeamId;
    public int loyalty;
    public int strength;

    public static StoryOutpostData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        id = GetString(node, "id"),
        holderTeamId = GetInt(node, "holderTeamId"),
        loyalty = GetInt(node, "loyalty"),
        strength = GetInt(node, "strength"),
    };

    public StoryOutpostData MakeClone() => (StoryOutpostData)MemberwiseClone();
}
