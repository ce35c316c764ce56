namespace Velkas.Simulation.Movement;

/// <summary>Forgets each tick's walking direction, so that a unit stands still unless it is sent on.</summary>
public sealed class CharacterPostMovementSystem : EntitySystem<CharacterController>
{
    protected override void Update(Frame frame, EntityId entity, ref CharacterController controller) =>
        controller.SetInputDirection(FixedVector3.zero);
}
