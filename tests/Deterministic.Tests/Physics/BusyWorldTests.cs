/*
 * Tests a crowded yard of walkers and bouncing balls for two things a rollback game relies on:
 * replaying ticks gives the same state, and a settled simulation allocates no memory. Both tests
 * start from Busy, whose fixed seeds make the same yard again.
 */
using Platform.Deterministic.Frames;
using Platform.Deterministic.Physics;
using Platform.FixedPoint;
using static Deterministic.Tests.Physics.Yard;

namespace Deterministic.Tests.Physics;

public class BusyWorldTests
{
    [Fact]
    public void Re_simulating_the_last_eight_ticks_at_every_tick_changes_nothing()
    {
        var straight = Busy().frame;
        var replay = new Frame(straight.setup);
        var history = Enumerable.Range(0, 8).Select(_ => new Frame(straight.setup)).ToArray();
        for (int tick = 0; tick < 300; tick++)
        {
            history[tick % 8].CopyFrom(straight);
            straight.Simulate();
            // The slot after the newest is the oldest. At tick 9 that is slot 2, saved before tick
            // 2, so eight ticks are replayed. Until the ring is full, slot 0 holds the start.
            replay.CopyFrom(history[tick < 7 ? 0 : (tick + 1) % 8]);
            while (replay.tick < straight.tick)
                replay.Simulate();
            Assert.Equal(straight.Checksum(), replay.Checksum());
        }
    }

    [Fact]
    public void A_steady_tick_allocates_nothing()
    {
        var yard = Busy();
        // Lets buffers grow and code compile first, so that only steady ticks are measured.
        yard.Run(200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        yard.Run(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Yard Busy()
    {
        var yard = new Yard(Cluttered(5, size: 48, colliders: 70), new Wandering());
        var random = new Random(5);
        for (int i = 0; i < 40; i++)
        {
            var walker = yard.AddWalker(yard.RandomPlace());
            var ball = yard.AddBall(yard.PositionOf(walker) + FixedVector3.up, random.NextPoint(8, 2, 15), restitution: 0.8);
            yard.frame.Get<DynamicBody>(ball).launcher = walker;
        }
        return yard;
    }
}
