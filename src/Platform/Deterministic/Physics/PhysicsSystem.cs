/*
 * Steps one body at a time and reports its contacts before the next body moves, so receivers act
 * between steps.
 */
namespace Platform.Deterministic.Physics;

/// <summary>Moves dynamic bodies under gravity, bounces them off what they meet, and signals their new contacts.</summary>
public sealed class PhysicsSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        // Shared by the bodies and allocated outside the loop, as stack memory is freed only when
        // the method returns.
        Span<Hit> entered = stackalloc Hit[ContactSet.Capacity];
        foreach (var entity in frame.With<DynamicBody, FixedTransform>())
        {
            var step = new BodyStep(frame, entity, entered);
            int count = step.Run();
            if (!frame.Get<DynamicBody>(entity).reportsCollisions)
                continue;
            foreach (ref readonly var other in entered[..count])
            {
                foreach (var receiver in frame.Receivers<ICollisionEnter>())
                {
                    // Checked anew for each receiver, since an earlier one may have destroyed
                    // either entity.
                    if (frame.Exists(entity) && (other.isStatic || frame.Exists(other.entity)))
                        receiver.OnCollisionEnter(frame, entity, other);
                }
            }
        }
    }
}
