/*
 * Keeps an opened reward together with what its popup needs. Parsing reads the reward by its
 * stored type and accepts only an opened one or none.
 */
namespace VelkasShared.Rewards;

/// <summary>An opened reward that waits to be shown.</summary>
public sealed class PendingRewardData : IClonable<PendingRewardData>
{
    public OpenedRewardData? reward;

    /// <summary>The reward is granted when its popup closes.</summary>
    public bool addToUser;

    public bool allowDoubleByAd;
    public string? adPlacement;

    public static PendingRewardData? ParseFromJson(JToken? node)
    {
        if (node is null)
            return null;
        var reward = JsonRecords.Read<RewardData>(node, "reward");
        // A null reward passes this test and is kept; a resource reward, for example, drops the
        // whole record with a warning.
        if (reward is not (null or OpenedRewardData))
        {
            DebugUtils.LogWarning($"Pending reward dropped: {reward.type} is not an opened reward");
            return null;
        }
        return new PendingRewardData
        {
            reward = (OpenedRewardData?)reward,
            addToUser = GetBool(node, "addToUser"),
            allowDoubleByAd = GetBool(node, "allowDoubleByAd"),
            adPlacement = GetString(node, "adPlacement"),
        };
    }

    public PendingRewardData MakeClone() => new()
    {
        reward = CloneUtils.Clone<OpenedRewardData, RewardData>(reward),
        addToUser = addToUser,
        allowDoubleByAd = allowDoubleByAd,
        adPlacement = adPlacement,
    };
}
