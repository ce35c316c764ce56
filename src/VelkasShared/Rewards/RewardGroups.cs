namespace VelkasShared.Rewards;

/// <summary>What opening a reward gives: a flat list of concrete leaves.</summary>
public sealed class OpenedRewardData : RewardData
{
    public List<RewardData>? items;

    public override RewardTypeId type => RewardTypeId.Opened;

    public override OpenedRewardData MakeClone() => new() { items = CloneUtils.CloneList(items) };
}

/// <summary>Gives all of its items. An item may be null.</summary>
public sealed class CompositeRewardData : RewardData
{
    public List<RewardData?>? items;

    public override RewardTypeId type => RewardTypeId.Composite;

    public override CompositeRewardData MakeClone() => new() { items = CloneUtils.CloneList(items) };
}

/// <summary>Gives one of its items: by weight when it has weights, else uniformly.</summary>
public sealed class RandomRewardData : RewardData
{
    public List<RewardData>? items;
    public List<int>? weights;

    public override RewardTypeId type => RewardTypeId.Random;

    public override RandomRewardData MakeClone() =>
        new() { items = CloneUtils.CloneList(items), weights = CloneUtils.CloneListSimple(weights) };
}
