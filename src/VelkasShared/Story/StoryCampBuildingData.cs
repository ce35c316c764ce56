/*
 * Holds the id, level and unlock flag of one camp building, read from JSON; its fields are values
 * and an immutable string, so a memberwise copy shares nothing that can change.
 */
namespace VelkasShared.Story;

public sealed class StoryCampBuildingData : IClonable<StoryCampBuildingData>
{
    public string? id;
    public int level;
    public bool isUnlocked;

    public static StoryCampBuildingData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        id = GetString(node, "id"),
        level = GetInt(node, "level"),
        isUnlocked = GetBool(node, "isUnlocked"),
    };

    public StoryCampBuildingData MakeClone() => (StoryCampBuildingData)MemberwiseClone();
}
