namespace VelkasShared.Rewards;

/// <summary>Saves store these numbers.</summary>
public enum RewardTypeId : byte
{
    Unknown = 0,
    Opened = 1,
    Composite = 2,
    HeroCard = 3,
    InventoryItem = 4,
    Predefined = 5,
    Random = 6,
    RandomHeroCard = 7,
    Resource = 8,
    OutpostPoint = 9,
}

/// <summary>A node of a reward tree. Every public member of a reward is written into the save.</summary>
public abstract class RewardData : IClonable<RewardData>
{
    public abstract RewardTypeId type { get; }

    public abstract RewardData MakeClone();
}
