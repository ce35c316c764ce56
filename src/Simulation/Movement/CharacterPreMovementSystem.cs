namespace Velkas.Simulation.Movement;

/// <summary>The transform's rotation is the master: the character controller follows it.</summary>
public sealed class CharacterPreMovementSystem : EntitySystem<CharacterController, FixedTransform>
{
    protected override void Update(Frame frame, EntityId entity, ref CharacterController controller, ref FixedTransform transform)
    {
        if (!frame.Has<DeadMarker>(entity))
            controller.lookRotation = transform.rotation;
    }
}
