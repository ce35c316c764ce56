using Platform.Deterministic.Characters;

namespace Platform.Deterministic.Navigation;

/// <summary>Searches the paths of active agents and leads each along its own.</summary>
public sealed class NavigationSystem : GameSystem
{
    /// <summary>Every so many ticks an agent checks that it can still walk straight to its next corner.</summary>
    private const int TicksPerLook = 16;

    /// <summary>Scratch memory only, megabytes of it, so all frames of a session share it.</summary>
    private readonly Dictionary<WalkableGrid, PathSearch> searches = [];

    /// <summary>
    /// Bakes the grids while the match loads, or its first tick would stall. Its searches hold them, and so keep them for
    /// as long as the match runs: the map itself lets go of a grid that no match holds.
    /// </summary>
    public override void OnInit(Frame frame)
    {
        for (int mesh = 0; frame.map.MeshAt(mesh) is { } grid; mesh++)
            SearchOn(grid);
    }

    public override void Update(Frame frame)
    {
        foreach (var entity in frame.With<NavigationAgent, FixedTransform>())
        {
            ref var agent = ref frame.Get<NavigationAgent>(entity);
            if (agent.isActive)
                Lead(frame, entity, ref agent);
        }
    }

    private void Lead(Frame frame, EntityId entity, ref NavigationAgent agent)
    {
        var position = frame.Get<FixedTransform>(entity).position;
        var moved = agent.progress.hasStarted ? position.xz - agent.lastPosition : default;
        agent.velocity = moved * MatchSetup.TicksPerSecond;
        agent.lastPosition = position.xz;

        var grid = frame.map.MeshAt(agent.mesh);
        bool needsPath = agent.progress.Track(position.xz, IsHeldStill(frame, entity)) || agent.nextCorner == agent.cornerCount;
        if (!needsPath && (frame.tick + entity.index) % TicksPerLook == 0)
            needsPath = HasStrayed(grid!, position, agent.corners[agent.nextCorner]);
        if (grid == null || agent.progress.isHopeless || (needsPath && !TrySearch(frame, grid, position, ref agent)))
        {
            agent.Stop();
            foreach (var receiver in frame.Receivers<ISearchFailed>())
                receiver.OnSearchFailed(frame, entity);
            return;
        }

        if (HasReachedCorner(grid, position, moved, agent))
        {
            PassCorner(frame, entity, grid, ref agent);

            // A receiver may have stopped the agent, given it another target or destroyed its entity.
            if (!frame.Has<NavigationAgent>(entity) || !agent.isActive)
                return;
            if (agent.nextCorner == agent.cornerCount && !TrySearch(frame, grid, position, ref agent))
                return;
        }

        var direction = (agent.corners[agent.nextCorner] - position.xz).normalized;
        if (direction == default)
            return;
        direction = agent.progress.Steer(direction);
        foreach (var receiver in frame.Receivers<IAgentMove>())
            receiver.OnAgentMove(frame, entity, direction);
    }

    /// <summary>A character that the rules keep from walking, during an attack for instance, is not stuck.</summary>
    private static bool IsHeldStill(Frame frame, EntityId entity)
    {
        ref var character = ref frame.Find<CharacterController>(entity, out bool isCharacter);
        return isCharacter && character.walkVelocity.lengthSquared < Fixed.quarter;
    }

    /// <summary>Brushing the margin round an obstacle is harmless, so a few blocked cells on the way are put up with.</summary>
    private static bool HasStrayed(WalkableGrid grid, FixedVector3 position, FixedVector2 corner) =>
        grid.CountBlocked(grid.layout.CellOf(position.xz), grid.layout.CellOf(corner), limit: 4) == 4;

    private static bool HasReachedCorner(WalkableGrid grid, FixedVector3 position, FixedVector2 moved, in NavigationAgent agent)
    {
        var distance = FixedVector2.Distance(position.xz, agent.corners[agent.nextCorner]);
        if (distance <= Fixed.quarter + FixedMath.Min(moved.length, Fixed.quarter))
            return true;

        // A wide walker cannot get as near to a corner as the grid allows; it is enough that the way on is open.
        return distance < 2 && agent.nextCorner + 1 < agent.cornerCount &&
            grid.IsClear(grid.layout.CellOf(position.xz), grid.layout.CellOf(agent.corners[agent.nextCorner + 1]));
    }

    private static void PassCorner(Frame frame, EntityId entity, WalkableGrid grid, ref NavigationAgent agent)
    {
        var waypoint = grid.OnFloor(agent.corners[agent.nextCorner++]);
        bool isFinal = agent.endsAtTarget && agent.nextCorner == agent.cornerCount;
        agent.progress.Forgive();
        if (isFinal)
            agent.Stop();
        foreach (var receiver in frame.Receivers<IWaypointReached>())
            receiver.OnWaypointReached(frame, entity, waypoint, isFinal ? WaypointFlags.Final : WaypointFlags.None);
    }

    private bool TrySearch(Frame frame, WalkableGrid grid, FixedVector3 position, ref NavigationAgent agent)
    {
        var path = SearchOn(grid).Find(position, agent.target);
        agent.nextCorner = 0;
        agent.cornerCount = Math.Min(path.Length, NavigationAgent.Corners.Capacity);
        agent.endsAtTarget = agent.cornerCount == path.Length;
        path[..agent.cornerCount].CopyTo(agent.corners);
        return !path.IsEmpty;
    }

    private PathSearch SearchOn(WalkableGrid grid) =>
        searches.TryGetValue(grid, out var known) ? known : searches[grid] = new PathSearch(grid);
}
