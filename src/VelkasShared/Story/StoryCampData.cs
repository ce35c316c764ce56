/*
 * Holds one camp with its place on the map, its heroes and its buildings, as read from JSON, and
 * copies it together with both lists.
 */
namespace VelkasShared.Story;

public sealed class StoryCampData : IClonable<StoryCampData>
{
    public int id;
    public string? regionId;
    public string? mapPointId;
    public List<string>? heroes;
    public List<StoryCampBuildingData>? buildings;

    /// <summary>
    /// Anything but a list under "buildings" leaves that field null.
    /// </summary>
    public static StoryCampData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        id = GetInt(node, "id"),
        regionId = GetString(node, "regionId"),
        mapPointId = GetString(node, "mapPointId"),
        heroes = GetStringList(node, "heroes"),
        buildings = IsList(GetNode(node, "buildings")) ? JsonRecords.ReadList<StoryCampBuildingData>(node, "buildings") : null,
    };

    /// <summary>
    /// A memberwise copy would share both lists with the source, so each is copied; the hero
    /// strings can be shared, while the buildings are cloned one by one.
    /// </summary>
    public StoryCampData MakeClone() => new()
    {
        id = id,
        regionId = regionId,
        mapPointId = mapPointId,
        heroes = CloneUtils.CloneListSimple(heroes),
        buildings = CloneUtils.CloneList(buildings),
    };
}
