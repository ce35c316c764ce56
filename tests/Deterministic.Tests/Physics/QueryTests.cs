/*
 * Tests line casts and overlaps, mostly by comparing them with a slow check of every collider in
 * floating point. Crowd builds a yard together with a list of ReferenceSolid twins, and the random
 * tests ask both the same question. Counts are compared as a range, since the two kinds of
 * arithmetic may disagree about a near touch. The remaining tests fix the rules for surfaces,
 * hills and results that are walked while the world changes.
 */
using Platform.Deterministic.Frames;
using Platform.Deterministic.Physics;
using Platform.Deterministic.Systems;
using Platform.FixedPoint;
using static Deterministic.Tests.Physics.ReferenceSolid;
using static Deterministic.Tests.Physics.Yard;

namespace Deterministic.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Crowd also adds colliders on layer 9, outside this mask, which would raise the counts if a
    /// query ignored it.
    /// </summary>
    private const int Solids = 1 << WallLayer | 1 << UnitLayer;
    private const float Tolerance = 0.01f;

    private readonly Random random = new(7);

    [Fact]
    public void Line_casts_find_what_testing_every_collider_finds()
    {
        var (yard, solids) = Crowd();
        int total = 0;
        for (int i = 0; i < 600; i++)
        {
            var from = random.NextPoint(30, -1, 3);
            // Every third line is far longer and runs well out of the crowd.
            var to = from + random.NextPoint(i % 3 == 0 ? 400 : 10, -2, 2);
            var depths = solids.Select(solid =>
                (start: solid.DistanceTo(ToFloat(from)), least: solid.DistanceTo(ToFloat(from), ToFloat(to))));
            using var hits = yard.frame.LineCastAll(from, to, Solids);
            // The lower bound counts solids that the line clearly starts outside of and clearly
            // enters; the upper one adds the doubtful ones. A solid around the start counts in
            // neither, as a cast ignores what it starts in.
            Assert.InRange(
                hits.count,
                depths.Count(depth => depth.start > Tolerance && depth.least < -Tolerance),
                depths.Count(depth => depth.start > -Tolerance && depth.least < Tolerance));
            Fixed previous = 0;
            foreach (var hit in hits)
            {
                Assert.Contains(solids, solid => Math.Abs(solid.DistanceTo(ToFloat(hit.point))) < Tolerance);
                Assert.True(hit.distance >= previous);
                previous = hit.distance;
            }
            total += hits.count;
        }
        // Guards against passing on lines that hit nothing.
        Assert.True(total > 500);
    }

    [Fact]
    public void Overlaps_find_what_testing_every_collider_finds()
    {
        var (yard, solids) = Crowd();
        for (int i = 0; i < 600; i++)
        {
            var (shape, position, rotation) = (random.NextShape(), random.NextPoint(30, -1, 3), random.NextRotation());
            shape.offset = random.NextPoint(1, -1, 1);
            var area = new ReferenceSolid(shape, position, rotation);
            // Measuring a gap takes hundreds of projections, so solids with distant centres are
            // left out first.
            var gaps = solids.Where(solid => solid.DistanceTo(area.centre) < 4).Select(area.DistanceTo).ToList();
            using var hits = yard.frame.Overlap(shape, position, rotation, Solids);
            // Cores that meet are at distance 0, so two shapes without a radius never measure
            // below zero. The lower bound is therefore a little above it.
            Assert.InRange(hits.count, gaps.Count(gap => gap < 0.0001f), gaps.Count(gap => gap < Tolerance));
        }
    }

    [Fact]
    public void A_tested_overlap_keeps_the_accepted_entities_of_the_plain_one_in_their_order()
    {
        var (yard, _) = Crowd();
        int total = 0;
        for (int i = 0; i < 300; i++)
        {
            var (centre, radius) = (random.NextPoint(30, -1, 3), F(random.Between(0.5, 6)));
            using var plain = yard.frame.OverlapSphere(centre, radius, Solids);
            using var tested = yard.frame.OverlapSphereEntities(centre, radius, Solids, new EvenIndex());
            List<EntityId> expected = [], found = [];
            foreach (var hit in plain)
            {
                // Static colliders belong to no entity, so the entity query must skip them.
                if (!hit.isStatic && hit.entity.index % 2 == 0)
                    expected.Add(hit.entity);
            }
            foreach (var hit in tested)
                found.Add(hit.entity);
            Assert.Equal(expected, found);
            total += found.Count;
        }
        Assert.True(total > 100);
    }

    [Fact]
    public void A_line_meets_hills_where_it_first_dips_under_them()
    {
        var yard = new Yard(Cluttered(1, size: 64, colliders: 0, hillHeight: 3));
        var ground = yard.frame.map.world.ground!;
        for (int i = 0; i < 500; i++)
        {
            // Lines start above 3, the height given for the hills, and may end below the ground.
            FixedVector3 from = random.NextPoint(40, 3.1, 5), to = random.NextPoint(40, -3, 3);
            bool isHit = yard.frame.LineCast(from, to, AllLayers, out var hit);
            for (int step = 0; step <= 200; step++)
            {
                // With a hit, the stretch before it must be clear of the ground; without one, the
                // whole line must be.
                var point = FixedVector3.Lerp(from, isHit ? hit.point : to, Fixed.Ratio(step, 200));
                Assert.True(D(point.y - ground.HeightAt(point.x, point.z)) > -Tolerance);
            }
            if (isHit)
                Assert.Equal(D(ground.HeightAt(hit.point.x, hit.point.z)), D(hit.point.y), Tolerance);
        }
    }

    [Theory]
    [InlineData(0, 0, 0, -9, 0, 0, false)] // along the ground
    [InlineData(0, 0, 0, -3, 2, 0, false)] // off the ground
    [InlineData(0, 0, 0, 0, -1, 0, true)] // into the ground
    [InlineData(-3, 2, 0, 0, 0, 0, false)] // down to someone's feet
    [InlineData(4, 1, 0, 0, 1, 0, false)] // off a wall
    [InlineData(4, 1, 0, 4, 1, 3, false)] // along a wall
    [InlineData(4, 1, 0, 5, 1, 0, true)] // into a wall
    [InlineData(5, 1, 0, 9, 1, 0, false)] // out of a wall
    public void A_cast_ignores_what_it_starts_in_or_leaves(int x, int y, int z, int toX, int toY, int toZ, bool hits)
    {
        // The wall spans x = 4 to 6, so the cases at x = 4 start exactly on its face and those at
        // x = 5 in its middle. On a face, the direction decides: only going in is a hit.
        var yard = new Yard(Flat(Box(V(5, 1, 0), V(2, 4, 10))));
        Assert.Equal(hits, yard.frame.LineCast(V(x, y, z), V(toX, toY, toZ), AllLayers, out _));
    }

    [Fact]
    public void A_rule_may_create_destroy_and_query_while_it_walks_a_result()
    {
        // The rule needs the yard it is passed to. It first runs in yard.Run, when both yard and
        // units are filled.
        Yard yard = null!;
        List<EntityId> units = [], visited = [];
        yard = new Yard(Flat(), new Rule(frame =>
        {
            using var hits = frame.OverlapSphere(V(0, 1, 0), 5, 1 << UnitLayer);
            foreach (var hit in hits)
            {
                visited.Add(hit.entity);
                // Unit 1 is in the result but not reached yet, so the walk has to pass over it.
                frame.Destroy(units[1]);
                // The new sphere appears inside the searched area, yet must not join the result
                // being walked.
                var drop = yard.Add(Shape.Sphere(1), default);
                frame.LineCast(V(0, 9, 0), default, AllLayers, out _);
                // The drops end up ten metres apart, so the inner query finds just its own. It
                // also runs while the outer result is open, so the two must not share storage.
                yard.PositionOf(drop) = V(20, 1, visited.Count * 10);
                using var inner = frame.OverlapSphere(yard.PositionOf(drop), 1, 1 << UnitLayer);
                Assert.Equal((1, drop), (inner.count, inner[0].entity));
            }
        }));
        units.AddRange(Enumerable.Range(0, 3).Select(i => yard.Add(Shape.Sphere(1), V(3 - 3 * i, 1, 0))));
        // A trigger is still reported by an overlap.
        yard.frame.Get<Collider>(units[2]).isTrigger = true;
        // Keeps physics from moving the spheres, so only the rule changes the world.
        yard.frame.Disable<PhysicsSystem>();
        yard.Run(1);
        Assert.Equal([units[0], units[2]], visited);
    }

    private (Yard, List<ReferenceSolid>) Crowd()
    {
        var yard = new Yard(Cluttered(3, size: 64, colliders: 200));
        var solids = yard.frame.map.colliders
            .Select(each => new ReferenceSolid(each.shape, each.position, each.rotation)).ToList();
        for (int i = 0; i < 150; i++)
        {
            var (shape, position, rotation) = (random.NextShape(), random.NextPoint(30, 0, 2), random.NextRotation());
            shape.offset = random.NextPoint(1, 0, 1);
            yard.frame.Get<FixedTransform>(yard.Add(shape, position)).rotation = rotation;
            // A decoy on another layer, without a twin in the list.
            yard.Add(shape, position, layer: 9);
            solids.Add(new ReferenceSolid(shape, position, rotation));
        }
        return (yard, solids);
    }

    private sealed class Rule(Action<Frame> update) : GameSystem
    {
        public override void Update(Frame frame) => update(frame);
    }

    private readonly struct EvenIndex : IEntityTest
    {
        public bool Accepts(Frame frame, EntityId entity) => entity.index % 2 == 0;
    }
}
