/*
 * Holds the rewards of the save that still wait to be shown. A pending reward may hold a whole
 * reward tree, so the copy goes through CloneList and not through the simple variant used for
 * strings.
 */
namespace VelkasShared.Progress;

public sealed class RewardsProgressData : FeatureProgressData
{
    public List<PendingRewardData>? pendingRewards;

    public static RewardsProgressData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        type = GetString(node, "type"),
        pendingRewards = JsonRecords.ReadList<PendingRewardData>(node, "pendingRewards"),
    };

    public override RewardsProgressData MakeClone() => CopyInto(new RewardsProgressData());

    public override void CopyPropertiesTo(FeatureProgressData target)
    {
        base.CopyPropertiesTo(target);
        var copy = (RewardsProgressData)target;
        copy.pendingRewards = CloneUtils.CloneList(pendingRewards);
    }
}
