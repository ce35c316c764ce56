/*
 * Covers what the story pays out after a match and how the reward of a level is opened. The first
 * test feeds match results to OnGameFinished and compares the queued reward with the one the level
 * should give; the second checks that opening a level twice gives equal contents. Rewards are
 * compared as text through Describe.
 */
using Velkas.Client.App.Story;
using Velkas.Simulation.Results;
using VelkasShared.Rewards;

namespace Velkas.Client.Tests.App.Story;

public sealed class StoryRewardTests : IDisposable
{
    readonly TestApp app = new();

    StoryFeature story => app.features.story;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(59.9f, 3, 100, true, null)]
    [InlineData(60f, 3, 15, false, "win")]
    [InlineData(60f, 3, 14, true, "fail")]
    [InlineData(600f, 4, 29, true, "fail")]
    [InlineData(600f, 4, 30, false, "win")]
    public void A_full_backpack_after_a_minute_earns_the_level_reward_whether_won_or_lost(
        float seconds, int battlesStarted, int items, bool isWin, string? earned)
    {
        app.features.userStats.totalBattlesStarted = battlesStarted;

        // The win flag decides nothing here. After three battles started, 15 items earn the win
        // reward on a lost match and 14 earn the fail reward on a won one; after four, the limit
        // is 30. Below 60 seconds even 100 items earn nothing.
        story.OnGameFinished(null, isWin, new VelkasGameResult { matchDurationSeconds = seconds, backpackItemsAtEnd = items });

        Assert.Equal(earned == "win" ? 1 : 0, story.currentStoryLevel);
        // Asks for level 0 although a win has already raised the story level to 1, because the
        // reward belongs to the level that was played.
        OpenedRewardData? expected = earned switch { "win" => story.GetLevelWinReward(0), "fail" => story.GetLevelFailReward(0), _ => null };
        Assert.Equal(Describe(expected), Describe(app.features.rewards.queuedRewards.SingleOrDefault()?.rewardData.reward));
        Assert.Empty(app.errors);
    }

    [Fact]
    public void A_level_always_opens_to_the_same_items_and_levels_without_their_own_reward_use_the_default()
    {
        var rewards = app.features.staticData.staticAppData.rewards;
        // Finds the lowest level without a reward entry of its own; First throws if all hundred
        // have one.
        int level = Enumerable.Range(0, 100).First(n => !rewards.ContainsKey("Story" + n));

        Assert.Equal(Describe(story.GetLevelWinReward(level)), Describe(story.GetLevelWinReward(level)));
        Assert.Equal(Describe(story.GetLevelFailReward(level)), Describe(story.GetLevelFailReward(level)));
        Assert.NotEmpty(story.GetLevelWinReward(level).items!);
        // Without a match result nothing may be queued.
        story.OnGameFinished(null, false, null);
        Assert.Empty(app.features.rewards.queuedRewards);
    }

    /// <summary>
    /// Writes out type, id and count, so that two rewards opened separately compare by content.
    /// Items that are not counted rewards show their type alone, and no reward reads "none", which
    /// matches an empty queue.
    /// </summary>
    static string Describe(OpenedRewardData? reward) =>
        reward == null ? "none" : string.Join(", ", reward.items!.Select(item => $"{item.type} {(item as CountedRewardData)?.itemId} {(item as CountedRewardData)?.value}"));
}
