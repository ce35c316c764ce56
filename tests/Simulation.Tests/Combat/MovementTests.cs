/*
 * Drives a single hero through an Arena and checks how input becomes walking, turning, jumping and
 * mounting. Each test builds an arena of its own, sets input or components, calls Run and then
 * reads the outcome from the frame. Run(0) still advances the simulation: the steering and vehicle
 * tests expect a change right after it.
 */
using Platform.Deterministic.Characters;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Physics;
using Platform.FixedPoint;
using Velkas.Simulation.Events;
using Velkas.Simulation.Movement;
using Velkas.Simulation.Players;

namespace Velkas.Simulation.Tests.Combat;

public class MovementTests
{
    /// <summary>
    /// The shares lie on two straight lines, from 1 at 0 degrees to 0.5 at 90 and on to 0.25 at
    /// 180, whichever the side. So 135 gives 0.375, a speed of 5 * 0.375 = 1.875.
    /// </summary>
    [Theory]
    [InlineData(0, 1), InlineData(45, 0.75), InlineData(-90, 0.5), InlineData(135, 0.375), InlineData(180, 0.25)]
    public void Speed_falls_with_the_angle_between_facing_and_walking(int degrees, double share)
    {
        var arena = new Arena();
        arena.input.lookDirection = FixedVector3.forward * 10;
        arena.input.moveDirection = FixedQuaternion.FromYaw(degrees).forward.xz;
        arena.Run(1);
        Assert.Equal(5 * share, Arena.Real(arena.frame.Get<CharacterController>(arena.hero).realVelocity.length), 0.05);
    }

    [Theory]
    [InlineData(10, 0), InlineData(-7, -7), InlineData(0, -10)]
    public void The_body_comes_round_to_the_look(int x, int z)
    {
        var arena = new Arena();
        arena.frame.Get<Look>(arena.hero).lookDirection = new(x, 0, z);
        arena.input.lookDirection = new(x, 0, z);
        arena.Run(1);
        Assert.Equal(0, Arena.Real(FixedVector3.Angle(arena.transform.forward, arena.input.lookDirection)), 0.1);
    }

    [Theory]
    [InlineData(1, 1, 1), InlineData(-1, 1, -1), InlineData(-1, -1, 1)]
    public void Steering_is_mirrored_in_reverse(int x, int y, int turn)
    {
        var arena = new Arena();
        // The expected sign is x times y: (-1, -1) backs up with the stick to the left and turns
        // as (1, 1) does.
        arena.frame.Get<MovementUniversal>(arena.hero).strafeMoveFactor = 0;
        arena.frame.Get<Look>(arena.hero).autoRotationDelay = 99;
        arena.input.moveDirection = new(x, y);
        arena.Run(0);
        Assert.Equal(turn, FixedMath.Sign(arena.transform.rotation.yaw));
    }

    [Fact]
    public void A_held_jump_button_jumps_once()
    {
        var arena = new Arena();
        arena.Run(0.1);
        arena.input.jump = true;
        // The button stays down for the whole two seconds, so a jump on each landing would raise
        // the count above one.
        arena.Run(2);
        Assert.Equal(1, arena.Count<EventOnEntityJump>());
    }

    [Fact]
    public void Extreme_input_does_no_harm()
    {
        var arena = new Arena("Rifle", "PiercingDash");
        arena.input.lookDirection = new(Fixed.minValue, Fixed.maxValue, Fixed.minValue);
        arena.input.moveDirection = new(Fixed.maxValue, Fixed.minValue);
        arena.Cast();
        arena.Run(1);
        arena.input.fire = true;
        arena.Run(1);
        Assert.InRange(Arena.Real(arena.transform.position.length), 0, 20);
    }

    [Fact]
    public void A_driver_controls_the_vehicle_and_is_set_free_when_it_is_destroyed()
    {
        var arena = new Arena();
        Frame frame = arena.frame;
        EntityId car = arena.AddUnit(4, 0, team: 0);
        EntityId player = frame.Get<PlayerLink>(arena.hero).playerEntity;
        frame.Add(car, new MountHost { mountSlotCount = 1 });

        Assert.True(MountUtils.MountEntity(frame, arena.hero, car));
        // The host has one slot and the hero holds it by now, so a second unit must be refused.
        Assert.False(MountUtils.MountEntity(frame, arena.AddUnit(9, 0), car));
        arena.Run(1);
        Assert.Equal(new FixedVector3(4, 0, 0), arena.transform.position);
        Assert.Equal(car, frame.Get<PlayerController>(player).subControlEntity);

        frame.Destroy(car);
        arena.Run(0);
        // Both must be undone, the mount and the trigger state of the collider.
        Assert.False(frame.Has<Mounted>(arena.hero) || frame.Get<Collider>(arena.hero).isTrigger);
        Assert.Equal(EntityId.none, frame.Get<PlayerController>(player).subControlEntity);
    }
}
