/*
 * Computes the position from the stored start and the elapsed time in each tick instead of adding
 * steps, then applies the area hits there.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>Carries the unit along its dash, over the ground and up to the first wall, hitting what it passes.</summary>
public sealed class PiercingDashActionProcessor : EntityActionProcessor
{
    public override void ProcessUpdateAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        if (UnitActionUtils.FindAbilityConfig(frame, entity, action) is not PiercingDashAbilityConfig config)
            return;
        AbilityActionData dash = action.actionData.abilityActionData;
        FixedVector3 start = dash.startPosition;
        // Without a point target the end equals the start, so the unit stays in place and only
        // hits.
        FixedVector3 end = dash.target.type == EntityActionTargetType.Point ? dash.target.vec3 : start;
        // At 0.2 of a 0.4 duration this is 0.5; a duration of zero or less counts as finished and
        // avoids the division.
        Fixed progress = action.actionDuration > 0 ? action.actionTimeElapsed / action.actionDuration : 1;

        FixedVector3 reached = DashPath.StopAtWalls(frame, start, FixedVector3.Lerp(start, end, progress));
        // The ground probe begins 1 above the higher of both points: heights 2 and 3 give 4.
        Fixed top = FixedMath.Max(reached.y, start.y) + 1;
        FixedVector3 position = DashPath.DropToGround(frame, reached, top, top - DashPath.GroundProbeDepth, start.y);
        frame.Get<FixedTransform>(entity).position = position;

        AreaHitUtils.ApplyPeriodicAoeTick(
            frame, entity, action.actionTimeElapsed, frame.deltaTime, config.pushInterval,
            position, config.hitPower, config.impulsePower, config.pushRadius);
    }
}
