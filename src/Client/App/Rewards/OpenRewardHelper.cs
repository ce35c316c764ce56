namespace Velkas.Client.App.Rewards;

/// <summary>
/// Opens a reward tree into a flat list of leaves: every random choice made, every named reward looked up, and leaves of
/// the same kind and id merged in the order they were first met. The leaves are copies, so the static tables never change.
/// A seeded opening is reproducible only while the draws keep their order: one per random node, depth first, and for a
/// random hero card the hero before the count.
/// </summary>
public sealed class OpenRewardHelper(IAppFeatureProvider features)
{
    readonly StaticAppData staticAppData = features.staticData.staticAppData;

    /// <param name="random">None draws from the shared source.</param>
    public OpenedRewardData? OpenReward(RewardData? reward, Random? random)
    {
        if (reward == null)
            return null;
        var opened = new OpenedRewardData { items = [] };
        AddRewardRecursive(reward, opened, random);
        return opened;
    }

    void AddRewardRecursive(RewardData? reward, OpenedRewardData opened, Random? random)
    {
        while (true)
        {
            switch (reward)
            {
                case null:
                    return;
                case OpenedRewardData group:
                    foreach (var child in group.items ?? [])
                        AddRewardRecursive(child, opened, random);
                    return;
                case CompositeRewardData group:
                    foreach (var child in group.items ?? [])
                        AddRewardRecursive(child, opened, random);
                    return;
                case PredefinedRewardData predefined:
                    reward = SelectPredefinedReward(predefined);
                    continue;
                case RandomRewardData choice:
                    reward = SelectRandomReward(choice, random);
                    continue;
                case RandomHeroCardRewardData heroCard:
                    reward = SelectRandomHeroCardReward(heroCard, random);
                    continue;
                case CountedRewardData counted:
                    Merge(opened, counted, leaf => leaf is CountedRewardData same && same.itemId == counted.itemId,
                        counted.value, leaf => ((CountedRewardData)leaf).value += counted.value);
                    return;
                case OutpostPointRewardData outpost:
                    Merge(opened, outpost, leaf => leaf is OutpostPointRewardData same && same.outpostId == outpost.outpostId,
                        outpost.value, leaf => ((OutpostPointRewardData)leaf).value += outpost.value);
                    return;
                default:
                    throw new InvalidOperationException($"[Rewards] Unknown type {reward.type}");
            }
        }
    }

    static void Merge(OpenedRewardData opened, RewardData leaf, Func<RewardData, bool> isSame, int value, Action<RewardData> add)
    {
        var existing = opened.items!.FirstOrDefault(item => item.type == leaf.type && isSame(item));
        if (existing != null)
            add(existing);
        else
            opened.items!.Add(leaf.MakeClone());
    }

    RewardData? SelectPredefinedReward(PredefinedRewardData predefined)
    {
        if (predefined.rewardId != null && staticAppData.rewards.TryGetValue(predefined.rewardId, out var found))
            return found;
        DebugUtils.LogWarning(predefined.rewardId + " not found");
        return null;
    }

    static RewardData? SelectRandomReward(RandomRewardData choice, Random? random)
    {
        var items = choice.items ?? [];
        return choice.weights is { Count: > 0 } weights
            ? RandomUtils.ChanceRoulette(items, weights, random)
            : RandomUtils.RandomListElement(items, random);
    }

    RewardData? SelectRandomHeroCardReward(RandomHeroCardRewardData choice, Random? random)
    {
        var available = staticAppData.heroes.Values.Where(IsHeroAvailableForReward).ToList();
        var candidates = available;
        if (choice.onlyHas)
            candidates = [.. candidates.Where(hero => hero.rarity == choice.rarity && IsHeroOwned(hero.id))];
        if (choice.onlyHasNo)
            candidates = [.. candidates.Where(hero => hero.rarity == choice.rarity && !IsHeroOwned(hero.id))];

        // Without a suitable hero of the rarity, one of a lower rarity, owned or not, stands in.
        if (candidates.Count == 0)
        {
            if (!available.Any(hero => hero.rarity == choice.rarity))
                return null;
            candidates = [.. available.Where(hero => hero.rarity < choice.rarity)];
            if (candidates.Count == 0)
                return null;
        }

        var picked = RandomUtils.RandomElement(candidates, random)!;
        var count = choice.countMin == choice.countMax
            ? choice.countMin
            : RandomUtils.GetInRange(choice.countMin, choice.countMax, random);
        return new HeroCardRewardData { itemId = picked.id, value = count };
    }

    bool IsHeroAvailableForReward(AppHeroTemplate template) =>
        template.requirement == null || IsHeroOwned(template.id) || RequirementChecker.Check(template.requirement, features);

    bool IsHeroOwned(string heroId) => features.heroes?.heroes.ContainsItem(heroId) == true;
}
