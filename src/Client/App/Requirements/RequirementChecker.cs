/*
 * Decides whether a requirement tree holds at this moment and names the events that could change
 * the answer. Check walks the tree by recursion, while EventsThatMatter flattens it to its leaf
 * kinds so that a waiting task can listen instead of polling. A new kind that can change during
 * play needs a case in both, or a waiter is not woken by it.
 */
namespace Velkas.Client.App.Requirements;

public static class RequirementChecker
{
    /// <summary>
    /// A missing requirement holds, and so does a composite with no items. For a resourceValue of
    /// 5, HasResource holds from 5 up and HasNoResource from 4 down.
    /// </summary>
    public static bool Check(RequirementData? requirement, IAppFeatureProvider features) => requirement switch
    {
        null or JourneyLevelCompleted_RequirementData => true,
        Composite_RequirementData all => all.items?.TrueForAll(item => Check(item, features)) ?? true,
        HasResource_RequirementData has => Resource(has.resourceId, features) >= has.resourceValue,
        HasNoResource_RequirementData lacks => Resource(lacks.resourceId, features) < lacks.resourceValue,
        DaysPassed_RequirementData days => Day(features) >= days.minDay,
        Impossible_RequirementData => false,
        _ => throw new NotImplementedException("Unknown requirement type: " + requirement.type),
    };

    /// <summary>One event for each kind of leaf whose answer can change during play.</summary>
    public static IEnumerable<(EventMessenger, Enum)> EventsThatMatter(RequirementData? requirement, IAppFeatureProvider features)
    {
        foreach (RequirementTypeId kind in LeafKinds(requirement))
        {
            // A missing feature offers no events; Check reads its values as 0 meanwhile.
            if (kind is RequirementTypeId.HasResource or RequirementTypeId.HasNoResource && features.inventory != null)
                yield return (features.inventory.events, InventoryEventType.ResourceChanged);

            // The first-time camp ends on day 1, which opens "Home" before the way back is taken.
            if (kind == RequirementTypeId.DaysPassed && features.story != null)
                yield return (features.story.events, StoryEventType.GameDayAdvanced);
        }
    }

    /// <summary>
    /// Composites give way to their children, so three HasResource leaves at different depths yield
    /// that kind once.
    /// </summary>
    static IEnumerable<RequirementTypeId> LeafKinds(RequirementData? requirement) => requirement switch
    {
        null => [],
        Composite_RequirementData all => (all.items ?? []).SelectMany(LeafKinds).Distinct(),
        _ => [requirement.type],
    };

    static int Resource(string? resourceId, IAppFeatureProvider features) => features.inventory?.resources.GetValue(resourceId) ?? 0;

    static int Day(IAppFeatureProvider features) => features.story?.day ?? 0;
}
