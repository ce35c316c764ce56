/*
 * Holds the list of feature ids that the save counts as unlocked. A missing JSON node gives no
 * record at all, and the ids are immutable strings, so the simple list clone is enough.
 */
namespace VelkasShared.Progress;

/// <summary>The ids of the unlocked features.</summary>
public sealed class UnlocksProgressData : FeatureProgressData
{
    public List<string>? features;

    public static UnlocksProgressData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        type = GetString(node, "type"),
        features = GetStringList(node, "features"),
    };

    public override UnlocksProgressData MakeClone() => CopyInto(new UnlocksProgressData());

    public override void CopyPropertiesTo(FeatureProgressData target)
    {
        base.CopyPropertiesTo(target);
        var copy = (UnlocksProgressData)target;
        copy.features = CloneUtils.CloneListSimple(features);
    }
}
