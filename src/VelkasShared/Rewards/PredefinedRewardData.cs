using Newtonsoft.Json;

namespace VelkasShared.Rewards;

/// <summary>Stands for an entry of the static rewards table.</summary>
public sealed class PredefinedRewardData : RewardData
{
    [JsonProperty("id")]
    public string? rewardId;

    public override RewardTypeId type => RewardTypeId.Predefined;

    public override RewardData MakeClone() => (RewardData)MemberwiseClone();
}
