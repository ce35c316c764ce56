/*
 * Holds the inventory part of the save: resource counts by id, the item storage and the time of
 * the last fuel regeneration. ParseFromJson and CopyPropertiesTo each list the fields by hand, so
 * a field added to only one of them is lost on loading or on cloning.
 */
namespace VelkasShared.Progress;

public sealed class InventoryProgressData : FeatureProgressData
{
    public OrderedDictionary<string, int>? resources;
    public InventoryStorageData? storage;

    /// <summary>Date and time ticks of the local clock.</summary>
    public long lastFuelRegenTime;

    public static InventoryProgressData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        type = GetString(node, "type"),
        resources = ParseObjectDict(GetNode(node, "resources"), (_, count) => ToInt(count)),
        storage = JsonRecords.Read<InventoryStorageData>(node, "storage"),
        lastFuelRegenTime = GetLong(node, "lastFuelRegenTime"),
    };

    public override InventoryProgressData MakeClone() => CopyInto(new InventoryProgressData());

    public override void CopyPropertiesTo(FeatureProgressData target)
    {
        base.CopyPropertiesTo(target);
        var copy = (InventoryProgressData)target;
        // The counts are plain integers, so the simple dictionary clone is enough, while the
        // storage is an object with its own MakeClone.
        copy.resources = CloneUtils.CloneDictionarySimple(resources);
        copy.storage = storage?.MakeClone();
        copy.lastFuelRegenTime = lastFuelRegenTime;
    }
}
