/*
 * Tests navigation from the bare path search up to agents that walk through a simulated yard.
 * Paths are measured against Flood, a plain shortest-path search over the same grid. The agent
 * tests set a target, run a number of ticks and then read the final position and the counts in
 * Outcomes, which is registered as a system and receives the agents' callbacks. Several tests add
 * boxes as entities after the yard is built, to put obstacles in the way that the route does not
 * allow for.
 */
using Deterministic.Tests.Physics;
using Platform.Deterministic.Characters;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Navigation;
using Platform.Deterministic.Physics;
using Platform.Deterministic.Systems;
using Platform.FixedPoint;
using static Deterministic.Tests.Physics.Yard;

namespace Deterministic.Tests.Navigation;

public class NavigationTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the counts start at zero.
    /// </summary>
    private readonly Outcomes outcomes = new();

    [Theory]
    [InlineData(1, 80), InlineData(2, 250), InlineData(3, 450)]
    public void Paths_stay_on_the_grid_and_are_nearly_as_short_as_flooding_finds(int seed, int colliders)
    {
        var yard = new Yard(Cluttered(seed, size: 72, colliders));
        var search = new PathSearch(yard.grid);
        for (int start = 0; start < 5; start++)
        {
            var from = CellCentre(yard.RandomPlace());
            var shortest = Flood(yard.grid, from);
            for (int i = 0; i < 100; i++)
            {
                var to = CellCentre(yard.RandomPlace());
                var path = search.Find(from, to);
                // The path ends exactly on the target when the flood reached it, and must not do
                // so otherwise.
                Assert.Equal(shortest.ContainsKey(to), !path.IsEmpty && path[^1] == to.xz);
                var (at, length) = (from, 0.0);
                foreach (var corner in path)
                {
                    // Samples along the leg catch a straight line that cuts across a blocked cell
                    // between two good corners.
                    for (int step = 0; step < 97; step++)
                        Assert.True(yard.grid.IsWalkable(at + (corner.onGround - at) * step / 97));
                    length += D(FixedVector3.Distance(at, corner.onGround));
                    at = corner.onGround;
                }
                // Measured to where the path really ends, so a path that stops short of an
                // unreachable target is judged too. An empty path has length 0 and ends at the
                // start, where the flood also has 0.
                Assert.True(length <= shortest[CellCentre(at)] * 1.125 + 0.01);
            }
        }
    }

    [Fact]
    public void Agents_cross_a_cluttered_map_through_one_another()
    {
        var yard = new Yard(Cluttered(4, size: 96, colliders: 400), outcomes);
        var trips = Enumerable.Range(0, 200).Select(_ => (from: yard.RandomPlace(), to: yard.RandomPlace()))
            .Where(trip => yard.grid.AreConnected(trip.from, trip.to))
            .Select(trip => (walker: yard.AddWalker(trip.from), trip.to)).ToList();
        foreach (var (walker, to) in trips)
            yard.frame.Get<NavigationAgent>(walker).SetTarget(to);
        yard.Run(2400);
        // Each trip must end once, in an arrival or a failure; a second report for one walker
        // would break the sum.
        Assert.Equal(trips.Count, outcomes.arrivals + outcomes.failures);
        Assert.True(outcomes.failures <= 4, $"{outcomes.failures} gave up");
        // This holds for those that gave up as well, so they may only do so close to the target.
        Assert.All(trips, trip => Assert.True(FixedVector2.Distance(yard.PositionOf(trip.walker).xz, trip.to.xz) < 2));
    }

    [Theory]
    [InlineData(0, 5, 20, 0, 20)] // in the air behind the house
    [InlineData(2.5, 0, 10, 3.75, 10)] // in the house
    [InlineData(0, 0, 35, 0, 31.75)] // off the map
    [InlineData(-20, 0, -10, -20, -10)] // behind a crate that the grid does not know
    public void An_agent_gets_as_near_to_its_target_as_it_can(double x, double y, double z, double endX, double endZ)
    {
        var yard = new Yard(Flat(Box(V(0, 2, 10), V(6, 4, 6))), outcomes);
        yard.Add(Shape.Box(V(2, 2, 2)), V(-10, 1, -10));
        var walker = yard.AddWalker(V(0, 0, -10));
        yard.frame.Get<NavigationAgent>(walker).SetTarget(yard.frame, V(x, y, z), "Walk");
        yard.Run(700);
        Assert.Equal((1, 0), (outcomes.arrivals, outcomes.failures));
        Assert.InRange(D(FixedVector3.Distance(V(endX, 0, endZ), yard.PositionOf(walker))), 0, 0.6);
        Assert.False(yard.frame.Get<NavigationAgent>(walker).isActive);
    }

    [Fact]
    public void An_agent_that_is_held_still_keeps_its_target_but_one_that_is_penned_in_gives_up()
    {
        var yard = new Yard(Flat(), outcomes);
        EntityId held = yard.AddWalker(V(20, 0, 0)), penned = yard.AddWalker(default);
        yard.ControllerOf(held).isActive = false;
        // The inner faces are at 2 - 1.25 = 0.75 from the centre, which leaves a pen 1.5 metres
        // wide.
        foreach (var side in new[] { V(2, 1, 0), V(-2, 1, 0), V(0, 1, 2), V(0, 1, -2) })
            yard.Add(Shape.Box(V(2.5, 2, 2.5)), side);
        yard.frame.Get<NavigationAgent>(held).SetTarget(V(0, 0, 20));
        yard.frame.Get<NavigationAgent>(penned).SetTarget(V(0, 0, 20));
        yard.Run(900);
        Assert.True(yard.frame.Get<NavigationAgent>(held).isActive);
        // The one failure is the penned agent's; the held one reports nothing in all that time.
        Assert.Equal((0, 1), (outcomes.arrivals, outcomes.failures));
    }

    [Fact]
    public void A_platform_is_reached_by_its_ramp()
    {
        var platform = Box(V(0, 1, 10), V(10, 2, 10), layer: GroundLayer);
        // The ramp leans on the far side of the platform, around z = 15 to 20, so the walker from
        // z = 0 has to go round. Its rise is 6 * sin 20°, about 2, the height of the platform.
        var ramp = Box(V(0, 0.45, 17.6), V(4, 1, 6), pitch: 20, layer: GroundLayer);
        var yard = new Yard(Flat(platform, ramp), outcomes);
        var walker = yard.AddWalker(default);
        yard.frame.Get<NavigationAgent>(walker).SetTarget(V(0, 2, 8));
        yard.Run(700);
        // The distance includes height, so standing on the ground beneath the target does not
        // pass.
        Assert.InRange(D(FixedVector3.Distance(V(0, 2, 8), yard.PositionOf(walker))), 0, 0.6);
    }

    [Theory]
    [InlineData(25, "Walk"), InlineData(-5, "Swim")]
    public void The_search_fails_once_for_a_target_out_of_reach_or_an_unknown_mesh(int z, string mesh)
    {
        var yard = new Yard(Flat(Box(V(0, 2, 3), V(80, 4, 1))), outcomes);
        yard.frame.Get<NavigationAgent>(yard.AddWalker(default)).SetTarget(yard.frame, V(0, 0, z), mesh);
        // Several ticks, to show that the failure is not reported again in each of them.
        yard.Run(5);
        Assert.Equal((0, 1), (outcomes.arrivals, outcomes.failures));
    }

    [Theory]
    [InlineData(3, false), InlineData(5.9, true), InlineData(15, true)]
    public void A_random_point_is_found_whenever_the_circle_holds_one(double radius, bool isFound)
    {
        var yard = new Yard(Flat(Box(V(0, 2, 0), V(10, 4, 10))));
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(isFound, yard.grid.TryGetRandomPoint(V(0, 50, 0), F(radius), ref yard.frame.random, out var point));
            Assert.True(!isFound || (yard.grid.IsWalkable(point) && point.y == 0 && point.length <= F(radius)));
        }
    }

    /// <summary>
    /// Cells are half a metre wide: 1.3 gives 1.25, and -0.1 gives -0.25 because the floor rounds
    /// down below zero too.
    /// </summary>
    private static FixedVector3 CellCentre(FixedVector3 point) =>
        new(FixedMath.Floor(point.x * 2) / 2 + Fixed.quarter, 0, FixedMath.Floor(point.z * 2) / 2 + Fixed.quarter);

    /// <summary>
    /// Dijkstra's search over the eight neighbours. The results are keyed by exact cell centres, so
    /// a lookup must go through CellCentre first.
    /// </summary>
    private static Dictionary<FixedVector3, double> Flood(WalkableGrid grid, FixedVector3 start)
    {
        Dictionary<FixedVector3, double> lengths = [];
        var open = new PriorityQueue<FixedVector3, double>([(start, 0)]);
        while (open.TryDequeue(out var cell, out double length))
        {
            // A cell can be queued several times; the first to come out is the shortest, and later
            // ones are dropped here.
            if (!lengths.TryAdd(cell, length))
                continue;
            for (int i = 0; i < 9; i++)
            {
                FixedVector3 x = V((i % 3 - 1) * 0.5, 0, 0), z = V(0, 0, (i / 3 - 1) * 0.5);
                // A diagonal step needs both cells beside it free, so it cannot cut a corner. For
                // i = 4 the step is zero and the cell itself is queued again, to be dropped above.
                if (grid.IsWalkable(cell + x) && grid.IsWalkable(cell + z) && grid.IsWalkable(cell + x + z))
                    open.Enqueue(cell + x + z, length + D((x + z).length));
            }
        }
        return lengths;
    }

    private sealed class Outcomes : GameSystem, IAgentMove, IWaypointReached, ISearchFailed
    {
        public int arrivals, failures;

        public void OnAgentMove(Frame frame, EntityId entity, FixedVector2 direction) =>
            Assert.Equal(1, D(direction.length), 0.001);

        /// <summary>
        /// Only the final waypoint is an arrival; corners on the way are not counted.
        /// </summary>
        public void OnWaypointReached(Frame frame, EntityId entity, FixedVector3 waypoint, WaypointFlags flags) =>
            arrivals += flags == WaypointFlags.Final ? 1 : 0;

        public void OnSearchFailed(Frame frame, EntityId entity)
        {
            failures++;
            // Clears the last direction, so that the controller is not left walking on with it.
            frame.Get<CharacterController>(entity).SetInputDirection(default);
        }
    }
}
