/*
 * Tests map points without starting an app, on models built by hand from small configs. One test
 * adds and removes fake targets and counts how often the point reports a change of its current
 * target. The other fills a region with clashing point ids and checks which point a lookup
 * returns.
 */
using Velkas.Client.App.Story.Model;
using VelkasShared.Story;

namespace Velkas.Client.Tests.App.Story;

public sealed class MapPointTargetTests
{
    readonly StoryMapPointModel point = new(new StoryMapPointConfig { id = "p" }, new StoryMapRegionModel(null!, new StoryMapRegionConfig { id = "r" }));
    readonly Target first = new(), second = new();
    /// <summary>
    /// Grows by one for each onTargetChanged; the tests compare running totals, so a surplus event
    /// shows up as well as a missing one.
    /// </summary>
    int changes;

    public MapPointTargetTests() => point.onTargetChanged += _ => changes++;

    [Fact]
    public void The_target_added_last_is_current_and_only_its_changes_are_reported()
    {
        // The first add counts 1, the repeated one is ignored, and the second target counts 2.
        point.AddTarget(first);
        point.AddTarget(first);
        point.AddTarget(second);
        Assert.Equal((2, 2), (point.targets.Count, changes));
        Assert.Same(second, point.currentTarget);

        // A change in the target that is not current stays silent; the current one's takes the
        // count from 2 to 3.
        first.Change();
        second.Change();
        Assert.Equal(3, changes);

        // Removing the current target makes the point fall back to the one added before it, which
        // counts as change 4.
        point.RemoveTarget(second);
        Assert.Equal((4, first), (changes, point.currentTarget));
        // Adding the target again makes it current and counts 5. Removing the other one, which is
        // not current, adds nothing, and neither does removing it twice.
        point.AddTarget(second);
        point.RemoveTarget(first);
        point.RemoveTarget(first);
        Assert.Equal((5, second), (changes, point.currentTarget));

        first.Change();
        Assert.Equal(5, changes);
    }

    [Fact]
    public void A_landmark_wins_over_a_dynamic_point_of_the_same_id()
    {
        var config = new StoryMapRegionConfig { id = "r" };
        config.landmarkPoints["a"] = new StoryMapPointConfig { id = "a", type = StoryMapPointType.Landmark };
        config.dynamicPoints["a"] = new StoryMapPointConfig { id = "a", type = StoryMapPointType.Dynamic };
        config.dynamicPoints["b"] = new StoryMapPointConfig { id = "b", type = StoryMapPointType.Dynamic };
        var points = new StoryMapRegionPointsModel(null!, new StoryMapRegionModel(null!, config));

        Assert.Equal(StoryMapPointType.Landmark, points.GetPoint("a")!.config.type);
        Assert.Equal("b", points.GetPoint("b")!.id);
        Assert.Null(points.GetPoint(""));
        Assert.Throws<InvalidOperationException>(() => points.AddDynamicPoint(new StoryMapPointConfig { id = "b" }));
    }

    sealed class Target : IMapPointTarget
    {
        public event Action<IMapPointTarget>? onMapPointTargetStateChanged;

        /// <summary>
        /// Equal priorities leave the order of adding to decide which target is current.
        /// </summary>
        public int priority => 1;

        public void Change() => onMapPointTargetStateChanged?.Invoke(this);
    }
}
