/*
 * Builds the rewards table for story levels, daily tasks and missions. Small helpers compose each
 * tree: All gives every item, OneOf picks one uniformly, and ByRarity and Card pick by weight.
 * Ingredients, Healing and the item and resource methods expand into one leaf for each id and
 * amount. The trees only describe the chances; nothing is drawn here.
 */
namespace VelkasShared.StaticApp;

/// <summary>The reward trees. No node is shared between two of them.</summary>
public static class MockStaticAppDataRewards
{
    /// <summary>
    /// Run this once per table: Add throws on a key that is already there.
    /// </summary>
    public static void InitRewards(StaticAppData staticAppData)
    {
        InitJourneyRewards(staticAppData);
        InitDailyTasksRewards(staticAppData);
        InitMissionsRewards(staticAppData);
    }

    public static void InitJourneyRewards(StaticAppData staticAppData)
    {
        var table = staticAppData.rewards;
        // Gives 5 bits and two separate card draws, the first of 3 to 7 cards and the second of 7
        // to 10.
        table.Add(RewardId.StoryDefault,
            All(Bits(5), ByRarity(rarity => Card(rarity, 3, 7)), ByRarity(rarity => Card(rarity, 7, 10))));
        // The weight of 0 for any hero makes each branch a plain reward for owned heroes, so a
        // failed level gives one card of a hero the user has.
        table.Add(RewardId.StoryFailDefault, All(ByRarity(rarity => CreateCardReward(rarity, 1, 1, 1, 0))));
        // The number is appended to the prefix as text, giving levels 0 to 2 keys of their own.
        table.Add(RewardId.StoryPrefix + 0, All(Bits(5), HeroCard(HeroId.HoverBoy, 5)));
        table.Add(RewardId.StoryPrefix + 1, All(Bits(5), HeroCard(HeroId.ElectroMonk, 5)));
        table.Add(RewardId.StoryPrefix + 2, All(Bits(5), HeroCard(HeroId.RifleMan, 10)));
    }

    public static void InitDailyTasksRewards(StaticAppData staticAppData)
    {
        var table = staticAppData.rewards;
        // Each of the three kinds has a chance of 1/3, however many leaves it expands to, because
        // the choice inside a kind is a draw of its own.
        table.Add(RewardId.DailyTaskEasy, OneOf(Card(CardRarity.Common, 5, 10), Ingredients(10, 15), Healing(2, 3)));
        table.Add(RewardId.DailyTaskMedium, OneOf(Card(CardRarity.Rare, 10, 15), Ingredients(15, 20), Healing(3, 5)));
        table.Add(RewardId.DailyTaskHard, OneOf(Card(CardRarity.Epic, 15, 20), Healing(5, 7)));
    }

    public static void InitMissionsRewards(StaticAppData staticAppData)
    {
        var table = staticAppData.rewards;
        table.Add(RewardId.AssaultMissionEasy, All(Card(CardRarity.Common, 10, 15)));
        table.Add(RewardId.AssaultMissionMedium, All(Card(CardRarity.Rare, 20, 25)));
        table.Add(RewardId.AssaultMissionHard, All(Card(CardRarity.Epic, 30, 35)));
        table.Add(RewardId.EscortMissionEasy, All(Card(CardRarity.Common, 10, 15)));
        table.Add(RewardId.EscortMissionMedium, All(Card(CardRarity.Rare, 20, 25)));
        table.Add(RewardId.EscortMissionHard, All(Card(CardRarity.Epic, 30, 35)));
        table.Add(RewardId.ScoutMissionEasy, All(CreateItemReward(InventoryItemId.DataItems, 3, 5)));
        table.Add(RewardId.ScoutMissionMedium, All(CreateItemReward(InventoryItemId.DataItems, 6, 8)));
        table.Add(RewardId.ScoutMissionHard, All(CreateItemReward(InventoryItemId.DataItems, 10, 15)));
        table.Add(RewardId.StashMissionEasy, All(Ingredients(6, 10)));
        table.Add(RewardId.StashMissionMedium, All(Ingredients(12, 17)));
        table.Add(RewardId.StashMissionHard, All(Ingredients(20, 27)));
    }

    /// <summary>Cards of an owned hero or of any hero, by the two weights.</summary>
    public static RewardData CreateCardReward(CardRarity rarity, int countMin, int countMax, int onlyHasWeight, int allWeight)
    {
        RandomHeroCardRewardData Cards(bool onlyHas) =>
            new() { rarity = rarity, countMin = countMin, countMax = countMax, onlyHas = onlyHas };

        // With weights 7 and 1, an owned hero is asked for 7 times in 8. The other branch sets no
        // ownership filter, so it can still land on an owned hero. Without a positive second
        // weight no random node is needed.
        return allWeight <= 0
            ? Cards(onlyHas: true)
            : new RandomRewardData { items = [Cards(true), Cards(false)], weights = [onlyHasWeight, allWeight] };
    }

    public static RandomRewardData CreateItemReward(string itemId, int countMin, int countMax) =>
        CreateItemReward([itemId], countMin, countMax);

    public static RandomRewardData CreateItemReward(IEnumerable<string> itemCandidates, int countMin, int countMax) =>
        AnyAmountOf<InventoryItemRewardData>(itemCandidates, countMin, countMax);

    public static RandomRewardData CreateResourceReward(string itemId, int countMin, int countMax) =>
        CreateResourceReward([itemId], countMin, countMax);

    public static RandomRewardData CreateResourceReward(IEnumerable<string> itemCandidates, int countMin, int countMax) =>
        AnyAmountOf<ResourceRewardData>(itemCandidates, countMin, countMax);

    static RandomRewardData AnyAmountOf<T>(IEnumerable<string> ids, int countMin, int countMax) where T : CountedRewardData, new()
    {
        // Both ends are included: 10 to 15 gives 6 counts. A reversed range gives an empty reward,
        // where Range would throw on a negative count.
        var counts = Enumerable.Range(countMin, Math.Max(0, countMax - countMin + 1));
        // Two ids with counts 2 to 3 make four leaves of equal chance, so the amount is part of
        // the draw. Each pair gets a new object, which keeps nodes unshared.
        return OneOf([.. ids.SelectMany(id => counts.Select(count => new T { itemId = id, value = count }))]);
    }

    static CompositeRewardData All(params RewardData[] items) => new() { items = [.. items] };

    /// <summary>
    /// The weights stay null, which means a uniform choice.
    /// </summary>
    static RandomRewardData OneOf(params RewardData[] items) => new() { items = [.. items] };

    /// <summary>
    /// Weights match items by position: Common 4/7, Rare 2/7, Epic 1/7, and Legendary is not
    /// offered. The function runs once per rarity, so each branch is a new node. With Card inside,
    /// a common card of an owned hero has a chance of 4/7 × 7/8 = 1/2.
    /// </summary>
    static RandomRewardData ByRarity(Func<CardRarity, RewardData> cards) =>
        new() { items = [cards(CardRarity.Common), cards(CardRarity.Rare), cards(CardRarity.Epic)], weights = [4, 2, 1] };

    static RewardData Card(CardRarity rarity, int min, int max) => CreateCardReward(rarity, min, max, 7, 1);

    static ResourceRewardData Bits(int count) => new() { itemId = ResourceId.Bits, value = count };

    static HeroCardRewardData HeroCard(string heroId, int count) => new() { itemId = heroId, value = count };

    static RandomRewardData Ingredients(int min, int max) => CreateItemReward(InventoryItemId.IngredientItems, min, max);

    static RandomRewardData Healing(int min, int max) => CreateItemReward(InventoryItemId.HealItems, min, max);
}
