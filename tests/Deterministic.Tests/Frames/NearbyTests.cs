/*
 * Holds the grid-backed Near query against a plain check of distances, and against changes made in
 * the middle of a tick. The random test scatters entities through Place, asks once and compares
 * the answer with a scan of all that have both components. The scripted test asks from inside a
 * system's Update, through Asker, so that creations, removals and a rollback fall between
 * questions. Spots tells the query which entities count and how far each one reaches.
 */
using CsCheck;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Systems;
using Platform.FixedPoint;

namespace Deterministic.Tests.Frames;

public class NearbyTests
{
    // Points on a half-metre lattice, some beyond the width of the grid's table, which folds the world onto itself.
    static readonly Gen<Fixed> coordinates = Gen.OneOf(Gen.Int[-80, 80], Gen.Int[-800, 800]).Select(half => Fixed.FromRaw(half * 32768L));
    /// <summary>
    /// Zero to three metres in quarter steps, so an entity can be found although its own point lies
    /// beyond the asked distance.
    /// </summary>
    static readonly Gen<Fixed> reaches = Gen.Int[0, 12].Select(quarter => Fixed.FromRaw(quarter * 16384L));
    /// <summary>
    /// A kind of 0, one in six, gives an entity with a transform but no Spot, which the query must
    /// leave out.
    /// </summary>
    static readonly Gen<(Fixed x, Fixed z, Fixed reach, bool isCounted)> spots = Gen.Select(
        coordinates, coordinates, reaches, Gen.Int[0, 5], (x, z, reach, kind) => (x, z, reach, kind != 0));

    [Fact]
    public void Every_entity_within_reach_is_found_once_in_index_order()
    {
        // Distances run from negative ones, which the check below counts as zero, to some that
        // span much of the scattered area.
        Gen.Select(spots.Array[0, 120], coordinates, coordinates, Gen.OneOf(Gen.Int[-2, 40], Gen.Int[100, 400])).Sample(
            (all, x, z, distance) =>
            {
                Frame frame = NewFrame();
                foreach (var (spotX, spotZ, reach, isCounted) in all)
                    Place(frame, spotX, spotZ, reach, isCounted);
                // The entities stand at height 0, so asking from height 3 shows that height plays
                // no part.
                var point = new FixedVector3(x, 3, z);

                EntityId[] found = frame.Near<Spots>(point, distance).ToArray();

                Fixed reachOf(EntityId entity) => FixedMath.Max(0, distance) + frame.Get<Spot>(entity).reach;
                bool isNear(EntityId entity)
                {
                    FixedVector3 at = frame.Get<FixedTransform>(entity).position;
                    // Nearness goes axis by axis, a square and not a circle: at distance 2 and
                    // reach 1, an offset of (3, 3) still counts.
                    return FixedMath.Abs(at.x - x) <= reachOf(entity) && FixedMath.Abs(at.z - z) <= reachOf(entity);
                }
                Assert.Equal(found.Order(ByIndex.instance), found);
                Assert.Equal(found.Length, found.Distinct().Count());
                Assert.All(found, entity => Assert.True(frame.Has<Spot>(entity)));
                // Only a missing entity fails here. The answer may hold some from further off, so
                // callers that need an exact distance must test it themselves.
                Assert.Empty(frame.With<Spot, FixedTransform>().ToList().Where(isNear).Except(found));
            });
    }

    [Fact]
    public void Within_one_system_the_answers_follow_what_is_created_destroyed_and_taken_away()
    {
        var asker = new Asker();
        Frame frame = NewFrame(asker), saved = new(frame.setup);
        EntityId near = Place(frame, 1, 1), far = Place(frame, 60, 0), left = Place(frame, -1, 0);
        saved.CopyFrom(frame);
        // The entities were created in the order near, far, left, and the expected answers keep
        // that index order whatever happens later.
        asker.questions = frame =>
        {
            Assert.Equal([near, left], Ask(frame));
            EntityId added = Place(frame, 0, 2);
            Assert.Equal([near, left, added], Ask(frame));
            frame.Destroy(near);
            frame.Remove<Spot>(left);
            Assert.Equal([added], Ask(frame));
            // The component comes back to an old entity, so left is listed before added again.
            frame.Add(left, new Spot { reach = 1 });
            Assert.Equal([left, added], Ask(frame));
        };
        frame.Simulate();

        // A rollback brings the old places back: a question in the next tick sees them, not what it saw last.
        frame.CopyFrom(saved);
        // Far moves from 60 to 2 metres away by a plain write to its transform, with no call that
        // tells the query about it.
        frame.Get<FixedTransform>(far).position = new FixedVector3(2, 0, 0);
        asker.questions = frame => Assert.Equal([near, far, left], Ask(frame));
        frame.Simulate();
        // The count rises after the questions have run, and it lives outside the frame, so the
        // rollback does not reset it.
        Assert.Equal(2, asker.asked);
    }

    static EntityId[] Ask(Frame frame) => frame.Near<Spots>(FixedVector3.zero, 3).ToArray();

    static Frame NewFrame(params GameSystem[] systems) => new(new MatchSetup(new AssetDatabase(), new MatchConfig(), 1, systems));

    static EntityId Place(Frame frame, Fixed x, Fixed z, Fixed reach = default, bool isCounted = true)
    {
        EntityId entity = frame.Create();
        frame.Add(entity, new FixedTransform(new FixedVector3(x, 0, z)));
        if (isCounted)
            frame.Add(entity, new Spot { reach = reach });
        return entity;
    }

    struct Spot : IComponent
    {
        public Fixed reach;
    }

    readonly struct Spots : IPlacement
    {
        public EntityFilter Filter(Frame frame) => frame.With<Spot, FixedTransform>();

        public void Place(Frame frame, EntityId entity, out FixedVector3 point, out Fixed reach)
        {
            point = frame.Get<FixedTransform>(entity).position;
            reach = frame.Get<Spot>(entity).reach;
        }
    }

    sealed class ByIndex : IComparer<EntityId>
    {
        public static readonly ByIndex instance = new();

        public int Compare(EntityId a, EntityId b) => a.index.CompareTo(b.index);
    }

    sealed class Asker : GameSystem
    {
        public Action<Frame>? questions;
        public int asked;

        public override void Update(Frame frame)
        {
            questions?.Invoke(frame);
            asked++;
        }
    }
}
