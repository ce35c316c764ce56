namespace VelkasShared.Rewards;

/// <summary>Cards of a random hero of one rarity.</summary>
public sealed class RandomHeroCardRewardData : RewardData
{
    public CardRarity rarity;
    public int countMin;
    public int countMax;

    /// <summary>Only heroes that the user owns.</summary>
    public bool onlyHas;

    /// <summary>Only heroes that the user does not own.</summary>
    public bool onlyHasNo;

    public override RewardTypeId type => RewardTypeId.RandomHeroCard;

    public override RewardData MakeClone() => (RewardData)MemberwiseClone();

    public override string ToString() => $"[RandomHeroCard {rarity} {countMin}-{countMax}]";
}
