namespace Velkas.Client.App.Rewards;

/// <summary>A reward waiting for its popup. The callback runs after the reward has been granted and is never saved.</summary>
public sealed class PendingReward(PendingRewardData rewardData, Action? callback = null)
{
    public PendingRewardData rewardData { get; } = rewardData;

    public Action? callback { get; } = callback;

    public OpenedRewardData? reward => rewardData.reward;

    public bool addToUser => rewardData.addToUser;

    public bool allowDoubleByAd => rewardData.allowDoubleByAd;

    public string? adPlacement => rewardData.adPlacement;

    public bool IsValid() => rewardData.reward != null;
}
