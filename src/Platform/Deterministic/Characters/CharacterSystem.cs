/*
 * Turns each active character's input, jumps, pushes and gravity into one motion per tick and
 * writes where it ends to the transform. Accelerate updates the two velocities kept in the
 * controller, Surroundings.Gather then collects what that motion could reach, and CharacterMove
 * resolves it against them. One Surroundings is refilled for each character in turn, so its
 * contents hold for a single step.
 */
using Platform.Deterministic.Physics;

namespace Platform.Deterministic.Characters;

/// <summary>Steps every active character controller: works out its velocity, then moves it through the world.</summary>
public sealed class CharacterSystem : GameSystem
{
    /// <summary>Metres per second, of falling and of being pushed.</summary>
    private const int MaxFreeSpeed = 50;

    public override void Update(Frame frame)
    {
        var surroundings = frame.Cache<Surroundings>();
        foreach (var entity in frame.With<CharacterController, FixedTransform>())
        {
            ref var character = ref frame.Get<CharacterController>(entity);
            if (character.isActive)
                Step(frame, entity, ref character, surroundings);
        }
    }

    private static void Step(Frame frame, EntityId entity, ref CharacterController character, Surroundings surroundings)
    {
        var settings = frame.Find(character.settings) ?? CharacterSettings.standard;
        ref var position = ref frame.Get<FixedTransform>(entity).position;

        // Whoever is carried, such as a rider on a seat, is not falling.
        if (position != character.lastPosition && character.freeVelocity.y < 0)
            character.freeVelocity.y = 0;
        Accelerate(frame, ref character, settings);

        var motion = (character.walkVelocity + character.freeVelocity) * frame.deltaTime;
        surroundings.Gather(frame, entity, settings, position, motion);
        // The constructor compares position with lastPosition to learn whether something else
        // moved the character, so lastPosition must still hold the previous step's end here.
        var move = new CharacterMove(surroundings, settings, ref character, position);
        var end = move.Run(motion);
        character.realVelocity = (end - position) / frame.deltaTime;
        character.lastPosition = position = end;
    }

    private static void Accelerate(Frame frame, ref CharacterController character, CharacterSettings settings)
    {
        var acceleration = character.isGrounded ? settings.acceleration : settings.airAcceleration;
        // The limit caps the change, not the speed: with the standard 50, going from rest to speed
        // 5 takes a tenth of a second.
        var lacking = character.inputDirection.flat * settings.speed - character.walkVelocity;
        character.walkVelocity += Geometry.Limit(lacking, acceleration * frame.deltaTime);

        var push = character.freeVelocity.flat;
        var drag = character.isGrounded ? settings.pushDrag : settings.pushDrag / 4;
        // Comparing squared raw values needs no root; a push slower than 0.1 is dropped whole.
        bool hasDiedAway = Geometry.RawSquare(push) < Fixed.tenth.raw * Fixed.tenth.raw;
        character.freeVelocity -= hasDiedAway ? push : push * (drag * frame.deltaTime);

        character.hasJumped = !Geometry.IsZero(character.jumpImpulse);
        // A jump is not scaled by time: an upward impulse of 1 adds the standard 7 at once.
        character.freeVelocity += character.jumpImpulse * settings.jumpSpeed + frame.setup.settings.gravity * frame.deltaTime;
        character.freeVelocity = Geometry.Limit(character.freeVelocity, MaxFreeSpeed);
        character.jumpImpulse = default;
    }
}
