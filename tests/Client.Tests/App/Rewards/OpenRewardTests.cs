/*
 * Checks how a tree of rewards is opened into a flat list of leaves: nested rewards are unfolded,
 * named ones looked up, random ones drawn, and equal leaves added together. Most tests go through
 * the app's rewards feature, while the hero card tests first replace the hero table by WithHeroes
 * and use a helper of their own. Leaves turns the result into tuples so that order, kind, id and
 * amount are compared at once. Random draws use fixed seeds, which makes each run repeatable.
 */
using Velkas.Client.App.Rewards;
using VelkasShared.Requirements;
using VelkasShared.Rewards;
using VelkasShared.StaticApp;
using Zorv.Core;

namespace Velkas.Client.Tests.App.Rewards;

public sealed class OpenRewardTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so changes to the static data
    /// in one test don't reach the next.
    /// </summary>
    readonly TestApp app = new();

    /// <summary>Common A and Rare B can be had; Epic C never can.</summary>
    OpenRewardHelper WithHeroes()
    {
        var heroes = app.features.staticData.staticAppData.heroes;
        // Emptied first, so that only the three heroes below can be drawn.
        heroes.Clear();
        heroes.Add("A", new AppHeroTemplate { id = "A", rarity = CardRarity.Common });
        heroes.Add("B", new AppHeroTemplate { id = "B", rarity = CardRarity.Rare });
        heroes.Add("C", new AppHeroTemplate { id = "C", rarity = CardRarity.Epic, requirement = new Impossible_RequirementData() });
        return new OpenRewardHelper(app.features);
    }

    /// <summary>
    /// Each leaf becomes (kind, id, amount); a kind that is neither counted nor an outpost point
    /// reads as (kind, null, 0). A null result or a null item list fails here.
    /// </summary>
    static List<(RewardTypeId, string?, int)> Leaves(OpenedRewardData? opened) =>
        [.. opened!.items!.Select(leaf => leaf switch
        {
            CountedRewardData counted => (leaf.type, counted.itemId, counted.value),
            OutpostPointRewardData outpost => (leaf.type, outpost.outpostId, outpost.value),
            _ => (leaf.type, null, 0),
        })];

    static InventoryItemRewardData Item(string id, int value) => new() { itemId = id, value = value };

    static ResourceRewardData Resource(string id, int value) => new() { itemId = id, value = value };

    public void Dispose() => app.Dispose();

    [Fact]
    public void Leaves_of_one_kind_and_id_merge_in_first_seen_order_without_touching_the_tree()
    {
        // Kept in a variable to check afterwards that merging built a new leaf and left this one
        // at 2.
        var first = Item("A", 2);
        var tree = new CompositeRewardData
        {
            items =
            [
                first, Item("B", 1), Resource("A", 4), null,
                new OpenedRewardData { items = [Item("A", 3), new OutpostPointRewardData { outpostId = "P", value = 1 }] },
                new OutpostPointRewardData { outpostId = "P", value = 2 },
            ],
        };

        var opened = app.features.rewards.OpenReward(tree);

        // Item A adds up across the nesting, 2 + 3 = 5, and point P likewise, 1 + 2 = 3. Resource
        // A stays apart from item A because leaves merge only when both kind and id agree. The
        // null entry is skipped.
        Assert.Equal(
            [(RewardTypeId.InventoryItem, "A", 5), (RewardTypeId.InventoryItem, "B", 1), (RewardTypeId.Resource, "A", 4),
                (RewardTypeId.OutpostPoint, "P", 3)],
            Leaves(opened));
        Assert.Equal(2, first.value);
        Assert.DoesNotContain(first, opened!.items!);
        // Opening null gives null, not an empty reward.
        Assert.Null(app.features.rewards.OpenReward(null));
    }

    [Fact]
    public void A_zero_weight_loses_to_the_first_item_on_every_draw()
    {
        var tree = new CompositeRewardData
        {
            items = [Resource("R", 5), new RandomRewardData { items = [Resource("R", 3), Item("A", 1)], weights = [1, 0] }],
        };
        // The draw must pick R each time, and its 3 merges with the fixed 5 to give 8. Twenty
        // seeds make it unlikely that the zero-weight item is missed by luck.
        for (var seed = 0; seed < 20; seed++)
            Assert.Equal([(RewardTypeId.Resource, "R", 8)], Leaves(app.features.rewards.OpenReward(tree, new Random(seed))));
    }

    [Fact]
    public void Named_rewards_are_looked_up_and_a_missing_one_gives_nothing()
    {
        app.features.staticData.staticAppData.rewards["Crate"] = new CompositeRewardData { items = [Item("Wood", 4)] };
        var tree = new CompositeRewardData
        {
            items = [new PredefinedRewardData { rewardId = "Crate" }, new PredefinedRewardData { rewardId = "Nowhere" }],
        };
        // Only the 4 Wood from "Crate" remains; the unknown id neither throws nor leaves an empty
        // leaf behind.
        Assert.Equal([(RewardTypeId.InventoryItem, "Wood", 4)], Leaves(app.features.rewards.OpenReward(tree)));
    }

    [Fact]
    public void An_opening_seeded_from_the_same_text_gives_the_same_reward()
    {
        var story = app.features.staticData.staticAppData.rewards[VelkasShared.Ids.RewardId.StoryDefault];
        // string.GetHashCode differs between .NET processes, so the seed comes from a
        // deterministic hash of the text. Each opening needs a new Random, since drawing moves the
        // generator on.
        var once = app.features.rewards.OpenReward(story, new Random(StringHash.GetDeterministicHashCode("Story3")));
        var again = app.features.rewards.OpenReward(story, new Random(StringHash.GetDeterministicHashCode("Story3")));
        Assert.NotEmpty(Leaves(once));
        Assert.Equal(Leaves(once), Leaves(again));
    }

    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(2, 4, 2)]
    public void A_random_hero_card_draws_the_hero_then_the_count_only_when_the_bounds_differ(int min, int max, int draws)
    {
        var helper = WithHeroes();
        var random = new Random(7);
        var opened = helper.OpenReward(new RandomHeroCardRewardData { rarity = CardRarity.Rare, countMin = min, countMax = max }, random);

        var (_, hero, count) = Assert.Single(Leaves(opened));
        // A Rare request may also yield Common A, so both heroes are candidates; Epic C is not.
        Assert.Contains(hero, (string[])["A", "B"]);
        Assert.InRange(count, min, max);
        // A second generator with the same seed repeats the expected draws: one among two heroes,
        // then one for the count if min and max differ. Next excludes its upper bound, hence max +
        // 1. If the following numbers agree, the helper drew exactly as often, so an extra draw
        // would fail here and also change what a seed yields.
        var replay = new Random(7);
        replay.Next(2);
        if (draws == 2)
            replay.Next(min, max + 1);
        Assert.Equal(replay.Next(), random.Next());
    }

    [Fact]
    public void Without_a_suitable_hero_a_lower_rarity_stands_in_unless_the_rarity_cannot_be_had_at_all()
    {
        var helper = WithHeroes();
        for (var seed = 0; seed < 10; seed++)
        {
            // With onlyHas set, Rare B is not eligible, so Common A stands in on each of the ten
            // seeds.
            var ownedRare = helper.OpenReward(
                new RandomHeroCardRewardData { rarity = CardRarity.Rare, countMin = 1, countMax = 1, onlyHas = true }, new Random(seed));
            Assert.Equal([(RewardTypeId.HeroCard, "A", 1)], Leaves(ownedRare));
        }

        // C is the only Epic hero and its requirement can't be met, so the result is empty and no
        // lower rarity steps in. No generator is needed on this path.
        var epic = helper.OpenReward(new RandomHeroCardRewardData { rarity = CardRarity.Epic, countMin = 1, countMax = 1, onlyHasNo = true }, null);
        Assert.Empty(Leaves(epic));
    }

    [Fact]
    public void An_unknown_kind_of_reward_is_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => app.features.rewards.OpenReward(new StrangeReward()));
        Assert.Equal("[Rewards] Unknown type Unknown", error.Message);
    }

    /// <summary>
    /// A reward whose kind the opener has no case for, used to reach its error branch.
    /// </summary>
    sealed class StrangeReward : RewardData
    {
        public override RewardTypeId type => RewardTypeId.Unknown;

        public override RewardData MakeClone() => new StrangeReward();
    }
}
