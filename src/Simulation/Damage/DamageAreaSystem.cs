/*
 * Counts down each area's cooldown and, when it is over, applies one pulse through AreaHitUtils
 * with the shape and powers of the area's HitConfig. Walls shelter targets from these pulses.
 */
namespace Velkas.Simulation.Damage;

/// <summary>Pulses blasts and lasting fields. They spare nobody, not even their thrower.</summary>
public sealed class DamageAreaSystem : EntitySystem<DamageArea, FixedTransform>
{
    protected override void Update(Frame frame, EntityId entity, ref DamageArea area, ref FixedTransform transform)
    {
        // A limit of 0 or less means pulses without end; with a limit of 1 the area pulses once,
        // like a blast.
        if (frame.Has<DeadMarker>(entity) || (area.counterLimit > 0 && area.counter >= area.counterLimit))
            return;
        if (area.cooldown > 0)
        {
            // The tick that finishes the cooldown does not pulse; the pulse comes on the next one.
            // An area that starts with no cooldown pulses on its first update.
            Timer.CountDown(ref area.cooldown, frame.deltaTime);
            return;
        }

        area.cooldown = area.cooldownMax;
        area.counter += 1;
        SimLog.Debug("DamageArea apply");
        if (frame.Find(area.hitConfig) is { hitShape: { } shape } hit)
        {
            AreaHitUtils.ApplyAoeHit(
                frame, entity, hit.hitPower, hit.impulsePower, friendlyFire: true, ignoreObstacles: false,
                transform.position, transform.rotation, shape);
        }
    }
}
