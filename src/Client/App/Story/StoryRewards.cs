/*
 * Opening hands back an already opened reward unchanged; any other reward, null included, becomes
 * one without items.
 */
namespace Velkas.Client.App.Story;

/// <summary>Opens and queues the story's rewards.</summary>
static class StoryRewards
{
    public static OpenedRewardData Open(IAppFeatureProvider features, RewardData reward, Random random) =>
        reward as OpenedRewardData ?? new OpenedRewardData { items = [] };

    public static void Queue(IAppFeatureProvider features, OpenedRewardData reward) { }
}
