/*
 * Walks characters through small maps and checks where they end up. A test builds a Yard on a map,
 * adds walkers, sets an input, jump or impulse on their controllers, runs a number of ticks and
 * reads the positions back. An input set once keeps driving the walker for the whole run. Many
 * expected values follow from the walker's radius of 0.4, the distance it keeps between its centre
 * and a wall. The last test replaces exact positions with rules that must hold after every tick of
 * random movement.
 */
using Deterministic.Tests.Physics;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Characters;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Physics;
using Platform.FixedPoint;
using static Deterministic.Tests.Physics.ReferenceSolid;
using static Deterministic.Tests.Physics.Yard;

namespace Deterministic.Tests.Characters;

public class CharacterTests
{
    /// <summary>
    /// Full speed is 5: an input of length 0.5 gives half of it, and one of length 3 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(0.5, 2.5), InlineData(3, 5)]
    public void Speed_follows_the_length_of_the_input_up_to_one(double input, double speed)
    {
        var yard = new Yard(Flat());
        var hero = yard.AddWalker(default);
        yard.ControllerOf(hero).SetInputDirection(V(0, 0, input));
        yard.Run(30);
        Assert.Equal(speed, D(yard.ControllerOf(hero).realVelocity.z), 0.01);
    }

    [Theory]
    [InlineData(0.3, true), InlineData(0.6, false)]
    public void Low_ledges_are_steps_and_high_ones_are_walls(double height, bool climbs)
    {
        // The box is centred at height 0, so doubling its height puts the top at the wanted ledge.
        // It is 20 deep around z = 12, so its front is at z = 2, and only a walker who climbed
        // gets past that.
        var end = WalkForward(Flat(Box(V(0, 0, 12), V(20, height * 2, 20))));
        Assert.Equal(climbs ? height : 0, D(end.y), 0.01);
        Assert.Equal(climbs, end.z > 2);
    }

    [Theory]
    [InlineData(20, true), InlineData(45, true), InlineData(55, false), InlineData(75, false)]
    public void Gentle_slopes_are_climbed_and_steep_ones_are_not(int degrees, bool climbs)
    {
        double angle = degrees * Math.PI / 180;
        var hill = Flat();
        // Rising 20 * tan(angle) over a spacing of 20 gives the ground exactly the wanted slope.
        hill.ground = new Ground { spacing = 20, heights = [0, 0, 0, 0, F(20 * Math.Tan(angle)), F(20 * Math.Tan(angle))] };
        // The same slope as a tilted box. It is 2 thick, so moving its centre one unit down along
        // the surface normal makes the top face pass through the origin, where the hill begins
        // too.
        var ramp = Flat(Box(V(0, -Math.Cos(angle), Math.Sin(angle)), V(20, 2, 60), pitch: -degrees));
        foreach (var end in new[] { WalkForward(hill), WalkForward(ramp) })
            Assert.InRange(D(end.y), climbs ? 2 : -0.01, climbs ? 10 : 0.2);
    }

    [Fact]
    public void A_character_slides_along_walls_and_round_the_living_but_walks_through_corpses()
    {
        // The wall is 1 wide around x = -2, so its face is at x = -1.5. The three walkers are 10
        // apart and do not meet.
        var yard = new Yard(Flat(Box(V(-2, 1, 0), V(1, 4, 60))));
        EntityId atWall = yard.AddWalker(default), atUnit = yard.AddWalker(V(10, 0, 0)), atCorpse = yard.AddWalker(V(20, 0, 0));
        // Standing 0.1 off the walker's line gives the walker a side to slip past on.
        var bystander = yard.AddWalker(V(10.1, 0, 2));
        // A trigger collider is what makes this one a corpse to walk through.
        yard.frame.Get<Collider>(yard.AddWalker(V(20.1, 0, 2))).isTrigger = true;
        yard.ControllerOf(atWall).SetInputDirection(V(-1, 0, 1));
        yard.ControllerOf(atUnit).SetInputDirection(FixedVector3.forward);
        yard.ControllerOf(atCorpse).SetInputDirection(FixedVector3.forward);
        yard.Run(120);
        // -1.5 plus the radius 0.4 gives -1.1. Beside the bystander the walker ends two radii to
        // the left: 10.1 - 0.8 = 9.3. The one meeting the corpse must keep x at exactly 20.
        Assert.Equal(-1.1, D(yard.PositionOf(atWall).x), 0.01);
        Assert.Equal(9.3, D(yard.PositionOf(atUnit).x), 0.05);
        Assert.Equal(20, yard.PositionOf(atCorpse).x);
        Assert.All([atWall, atUnit, atCorpse], walker => Assert.True(yard.PositionOf(walker).z > 6));
        Assert.True(FixedVector3.Distance(yard.PositionOf(bystander), V(10.1, 0, 2)) < Fixed.tenth);
    }

    [Fact]
    public void A_jump_is_flagged_for_one_step_and_a_push_dies_away()
    {
        var yard = new Yard(Flat());
        var hero = yard.AddWalker(default);
        // Held by reference, so the flags read below are those left by the latest run.
        ref var controller = ref yard.ControllerOf(hero);
        controller.Jump(FixedVector3.up);
        yard.Run(1);
        Assert.True(controller.hasJumped && !controller.isGrounded);
        yard.Run(1);
        Assert.False(controller.hasJumped);
        yard.Run(19);
        Assert.Equal(1.2, D(yard.PositionOf(hero).y), 0.1);
        // Gives the jump time to land, so that the push starts from the ground.
        yard.Run(30);
        controller.AddImpulse(V(12, 0, 0));
        yard.Run(90);
        // A push of 12 carries the walker about 1.8 in all. Its velocity must then be exactly
        // zero, not merely small.
        Assert.Equal(1.8, D(yard.PositionOf(hero).x), 0.1);
        Assert.True(controller.isGrounded && controller.realVelocity == default);
    }

    /// <summary>
    /// The house spans x from 5 to 15, so its exits lie a radius outside, at 4.6 and 15.4. From 7
    /// the left face is nearer (2 against 8), from 13.5 the right one (1.5 against 8.5). The last
    /// row is outside the house and must come up to height 0.
    /// </summary>
    [Theory]
    [InlineData(4.9, 0, 4.6)] // a dash that ends at the wall
    [InlineData(7, 0, 4.6)] // deep inside the house
    [InlineData(13.5, 0, 15.4)]
    [InlineData(0, -3, 0)] // under the ground
    public void A_character_put_inside_something_comes_out_on_the_near_side(double x, double y, double expectedX)
    {
        var yard = new Yard(Flat(Box(V(10, 3, 0), V(10, 6, 30))));
        var hero = yard.AddWalker(V(x, y, 0));
        yard.Run(2);
        Assert.Equal(0, D(FixedVector3.Distance(V(expectedX, 0, 0), yard.PositionOf(hero))), 0.01);
    }

    [Fact]
    public void A_rider_gathers_no_fall_speed_and_leaves_the_vehicle_without_shoving_it()
    {
        var yard = new Yard(Flat());
        var vehicle = yard.Add(Shape.StandingCapsule(F(1.5), 3), default);
        var settings = yard.assets.Add("Vehicle", new CharacterSettings { radius = F(1.5), height = 3 });
        yard.frame.Add(vehicle, new CharacterController { settings = settings });
        var rider = yard.AddWalker(default);
        yard.frame.Get<Collider>(rider).isTrigger = true;
        for (int tick = 0; tick < 120; tick++)
        {
            // Writing the position through the reference each tick holds the rider in the air,
            // where fall speed would build up if it were not reset.
            yard.PositionOf(rider) = V(0, 1.5, 0);
            yard.Run(1);
        }
        Assert.True(yard.ControllerOf(rider).realVelocity.y > -1);
        // Solid again while still inside the vehicle, so the two have to be separated.
        yard.frame.Get<Collider>(rider).isTrigger = false;
        yard.Run(60);
        // The rider alone gives way: the vehicle stays exactly at the origin, and the rider stops
        // near 1.5 + 0.4 = 1.9 from it.
        Assert.Equal(default, yard.PositionOf(vehicle));
        Assert.InRange(D(yard.PositionOf(rider).length), 1.8, 2.1);
    }

    [Theory]
    [InlineData(1, 1.5), InlineData(2, 3), InlineData(3, 8)]
    public void Nobody_tunnels_or_falls_through_over_thousands_of_random_moves(int seed, double hillHeight)
    {
        var map = Cluttered(seed, size: 24, colliders: 60, hillHeight);
        // Four thin, tall walls close a cage of 24 by 24. They are 26 long so that they cross at
        // the corners, and they are added before the yard is built from the map.
        foreach (int side in new[] { -12, 12 })
            map.colliders.AddRange(Box(V(side, 0, 0), V(0.05, 200, 26)), Box(V(0, 0, side), V(26, 200, 0.05)));
        var yard = new Yard(map);
        var solids = map.colliders.Select(each => new ReferenceSolid(each.shape, each.position, each.rotation)).ToList();
        var random = new Random(seed);
        var walkers = Enumerable.Range(0, 40).Select(_ => yard.AddWalker(yard.RandomPlace() + V(0, 15, 0))).ToList();
        for (int tick = 0; tick < 1500; tick++)
        {
            // One walker is steered per tick, in turn. As 40 shares no factor with 7 or 3, the
            // pushes and jump attempts below reach all of them over time.
            ref var controller = ref yard.ControllerOf(walkers[tick % 40]);
            controller.SetInputDirection(random.NextPoint(2, 0, 0));
            if (tick % 7 == 0)
                controller.AddImpulse(random.NextPoint(60, -20, 5));
            if (tick % 3 == 0 && controller.isGrounded)
                controller.Jump(FixedVector3.up);
            yard.Run(1);
            foreach (var feet in walkers.Select(walker => yard.PositionOf(walker)))
            {
                Assert.True(FixedMath.Abs(feet.x) < 12 && FixedMath.Abs(feet.z) < 12, $"left the cage at {feet}");
                Assert.True(feet.y > map.world.ground!.HeightAt(feet.x, feet.z) - F(0.02), $"under the ground at {feet}");
                // Measured from one unit above the feet by separate reference solids, so the
                // physics under test does not judge itself. The limit of 0.3 leaves 0.1 of slack
                // below the radius.
                float clearance = solids.Min(solid => solid.DistanceTo(ToFloat(feet + V(0, 1, 0))));
                Assert.True(clearance > 0.3f, $"{clearance} from a collider at {feet}, tick {tick}");
            }
        }
    }

    /// <summary>
    /// Starts two units before the origin, where the ledges and slopes lie ahead, and requires the
    /// walker to end on the ground, so a height reached in mid-air cannot pass.
    /// </summary>
    private static FixedVector3 WalkForward(Map map)
    {
        var yard = new Yard(map);
        var hero = yard.AddWalker(V(0, 0, -2));
        yard.ControllerOf(hero).SetInputDirection(FixedVector3.forward);
        yard.Run(120);
        Assert.True(yard.ControllerOf(hero).isGrounded);
        return yard.PositionOf(hero);
    }
}
