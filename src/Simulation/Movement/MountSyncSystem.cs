namespace Velkas.Simulation.Movement;

/// <summary>Holds riders on their seats. It must run after the character controllers have moved.</summary>
public sealed class MountSyncSystem : EntitySystem<Mounted, FixedTransform>
{
    protected override void Update(Frame frame, EntityId entity, ref Mounted mounted, ref FixedTransform transform)
    {
        if (!frame.Exists(mounted.mountHostEntity))
        {
            MountUtils.UnmountEntity(frame, entity, mounted.mountHostEntity);
            return;
        }
        transform = MountUtils.GetMountPoint(frame, mounted.mountHostEntity, mounted.mountSlotIndex);

        // Or the rider would gather fall speed for as long as it sits.
        if (frame.Has<CharacterController>(entity))
            frame.Get<CharacterController>(entity).Stop();
    }
}
