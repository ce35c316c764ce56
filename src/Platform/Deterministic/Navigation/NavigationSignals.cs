namespace Platform.Deterministic.Navigation;

[Flags]
public enum WaypointFlags
{
    None = 0,
    Final = 1,
}

/// <summary>Raised each tick for an active agent, which never moves its entity itself.</summary>
public interface IAgentMove
{
    /// <param name="direction">World (x, z), of length one.</param>
    void OnAgentMove(Frame frame, EntityId entity, FixedVector2 direction);
}

/// <summary>At the final waypoint the agent has already stopped, so the receiver may give it a new target.</summary>
public interface IWaypointReached
{
    void OnWaypointReached(Frame frame, EntityId entity, FixedVector3 waypoint, WaypointFlags flags);
}

/// <summary>No path leads near the target, or the agent is stuck for good. It has already stopped.</summary>
public interface ISearchFailed
{
    void OnSearchFailed(Frame frame, EntityId entity);
}
