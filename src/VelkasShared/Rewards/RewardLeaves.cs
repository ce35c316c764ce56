/*
 * Defines the leaves of a reward tree, which hold an id and an amount and have no child rewards.
 * The counted leaves share their fields and differ only in the type id they report.
 */
using Newtonsoft.Json;

namespace VelkasShared.Rewards;

/// <summary>A number of things of one id.</summary>
public abstract class CountedRewardData : RewardData
{
    /// <summary>
    /// The JSON name is "id", not the field name, so renaming the field does not change saved data.
    /// </summary>
    [JsonProperty("id")]
    public string? itemId;

    public int value;

    /// <summary>
    /// MemberwiseClone keeps the runtime class, so subclasses need no override; a mutable reference
    /// field added later would be shared between copies.
    /// </summary>
    public override RewardData MakeClone() => (RewardData)MemberwiseClone();

    public override string ToString() => $"[{type} {itemId} {value}]";
}

public sealed class HeroCardRewardData : CountedRewardData
{
    public override RewardTypeId type => RewardTypeId.HeroCard;
}

public sealed class InventoryItemRewardData : CountedRewardData
{
    public override RewardTypeId type => RewardTypeId.InventoryItem;
}

public sealed class ResourceRewardData : CountedRewardData
{
    public override RewardTypeId type => RewardTypeId.Resource;
}

/// <summary>It has no reader: once written, it reads back as a resource without an id.</summary>
public sealed class OutpostPointRewardData : RewardData
{
    public string? outpostId;
    public int value;

    public override RewardTypeId type => RewardTypeId.OutpostPoint;

    public override RewardData MakeClone() => (RewardData)MemberwiseClone();

    public override string ToString() => $"[OutpostPoint {outpostId} {value}]";
}
