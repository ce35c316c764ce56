/*
 * Tests thrown bodies in flight, in contact and at rest. Each test builds a yard, sets up its
 * balls through their DynamicBody and runs it tick by tick. Two of them register ContactLog as a
 * system and read from it what was hit, while the cage test checks positions after every tick.
 */
using Platform.Deterministic.Frames;
using Platform.Deterministic.Physics;
using Platform.Deterministic.Systems;
using Platform.FixedPoint;
using static Deterministic.Tests.Physics.Yard;

namespace Deterministic.Tests.Physics;

public class BodyTests
{
    private readonly ContactLog contacts = new();

    [Fact]
    public void A_thrown_ball_flies_a_parabola_bounces_and_comes_to_rest()
    {
        var yard = new Yard(Flat(), contacts);
        var ball = yard.AddBall(V(0, 0.1, 0), default);
        yard.frame.Get<DynamicBody>(ball).mass = 2;
        yard.PositionOf(ball).y += Fixed.tenth;
        // An impulse of 20 on a mass of 2 gives a speed of 10 along both axes, so x = 5 after 30
        // ticks means 60 ticks a second.
        yard.frame.Get<DynamicBody>(ball).AddImpulse(V(20, 20, 0));
        yard.Run(30);
        Assert.Equal(5, D(yard.PositionOf(ball).x), 0.01);
        Assert.Equal(2.7, D(yard.PositionOf(ball).y), 0.01);
        yard.Run(45);
        // The top of the flight was 2.6 above the resting height of 0.1. A bounce that keeps half
        // the speed rises to a quarter of that.
        Assert.Equal(0.1 + 2.6 / 4, D(yard.PositionOf(ball).y), 0.05);
        Assert.Single(contacts.others);

        yard.Run(300);
        var (rest, bounces) = (yard.PositionOf(ball), contacts.others.Count);
        yard.Run(100);
        // Exact equality: a resting ball may neither creep nor report new contacts.
        Assert.Equal((rest, bounces), (yard.PositionOf(ball), contacts.others.Count));
        Assert.Equal(0.1, D(rest.y), 0.01);
        Assert.InRange(bounces, 2, 6);
    }

    [Fact]
    public void A_grenade_passes_its_thrower_and_corpses_and_bounces_off_the_first_living_unit()
    {
        var yard = new Yard(Flat(), contacts);
        EntityId thrower = yard.AddWalker(default), corpse = yard.AddWalker(V(2, 0, 0)), victim = yard.AddWalker(V(4, 0, 0));
        yard.frame.Get<Collider>(corpse).isTrigger = true;
        // The ball starts inside its thrower, so without the launcher set it could hit him at
        // once.
        var grenade = yard.AddBall(V(-0.2, 1.3, 0), V(30, 0, 0));
        yard.frame.Get<DynamicBody>(grenade).launcher = thrower;
        yard.Run(10);
        Assert.Equal([victim], contacts.others);
        Assert.True(yard.frame.Get<DynamicBody>(grenade).velocity.x < -10);
        Assert.Equal((V(0, 0, 0), V(4, 0, 0)), (yard.PositionOf(thrower), yard.PositionOf(victim)));
    }

    [Fact]
    public void Fast_balls_stay_inside_a_thin_cage_on_hills()
    {
        var map = Cluttered(2, size: 20, colliders: 20);
        // The walls go in before the yard is built from the map. They are 0.05 thick, while a
        // speed of 200 covers over 3 metres a tick, so testing only end positions would miss them.
        foreach (int side in new[] { -10, 10 })
            map.colliders.AddRange(Box(V(side, 0, 0), V(0.05, 60, 22)), Box(V(0, 0, side), V(22, 60, 0.05)));
        map.colliders.Add(Box(V(0, 12, 0), V(22, 0.05, 22)));
        var yard = new Yard(map);
        var random = new Random(1);
        var balls = Enumerable.Range(0, 100)
            .Select(_ => yard.AddBall(random.NextPoint(9, 6, 9), random.NextPoint(200, -200, 200), 0.9));
        // Enumerating the lazy query is what adds the balls, so it must happen just once.
        foreach (var ball in balls.ToList())
            yard.frame.Get<DynamicBody>(ball).ignoredLayers = 1 << UnitLayer;
        for (int tick = 0; tick < 400; tick++)
        {
            yard.Run(1);
            foreach (var ball in yard.frame.With<DynamicBody>())
            {
                var at = yard.PositionOf(ball);
                Assert.True(FixedMath.Abs(at.x) < 10 && FixedMath.Abs(at.z) < 10, $"{at}");
                Assert.InRange(D(at.y), D(map.world.ground!.HeightAt(at.x, at.z)), 12);
            }
        }
    }

    private sealed class ContactLog : GameSystem, ICollisionEnter
    {
        public List<EntityId> others { get; } = [];

        public void OnCollisionEnter(Frame frame, EntityId entity, in Hit other) => others.Add(other.entity);
    }
}
