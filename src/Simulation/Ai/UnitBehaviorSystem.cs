/*
 * In each tick counts down the search delay, runs the unit's StateMachineAgent if it has one, and
 * then checks whether the target is reached. The navigation callbacks reset the target as well, at
 * the end of a path or when no path is found.
 */
namespace Velkas.Simulation.Ai;

/// <summary>Lets every living unit think, unless a player steers it.</summary>
public sealed class UnitBehaviorSystem : EntitySystem<UnitBehavior>, IWaypointReached, ISearchFailed
{
    protected override void Update(Frame frame, EntityId entity, ref UnitBehavior behavior)
    {
        if (frame.Has<DeadMarker>(entity) || frame.Has<PlayerControlMarker>(entity))
            return;
        // Counted down before the agent runs, so its decisions see this tick's value.
        Timer.CountDown(ref behavior.targetSearchDelay, frame.deltaTime);
        ref StateMachineAgent agent = ref frame.Find<StateMachineAgent>(entity, out bool thinks);
        if (thinks)
            agent.Update(frame, entity);
        UnitUtils.StopUnitIfReachedTarget(frame, entity);
    }

    public void OnWaypointReached(Frame frame, EntityId entity, FixedVector3 waypoint, WaypointFlags flags)
    {
        // Waypoints along the way lack the Final bit and leave the target in place.
        if ((flags & WaypointFlags.Final) != 0)
            UnitUtils.ResetUnitTarget(frame, entity);
    }

    public void OnSearchFailed(Frame frame, EntityId entity)
    {
        SimLog.Debug($"[UnitBehaviourSystem] OnNavMeshSearchFailed {entity}");
        UnitUtils.ResetUnitTarget(frame, entity);
    }
}
