/*
 * Each update of a running game takes the living units one by one, turns their position into a
 * cell and sets the bits around it in their team's map. A team's map is an entity with an
 * ExplorationMap and a Team, created when first asked for. Bits are only ever added here, so
 * explored cells stay explored.
 */
namespace Velkas.Simulation.World;

/// <summary>Marks the cells around every living squad unit as explored by its team.</summary>
public sealed class ExplorationSystem : GameSystem
{
    const int SightInCells = 5;

    public override void Update(Frame frame)
    {
        if (frame.gameController.gameState != GameState.Running)
            return;
        var cells = new ExplorationCells(frame.map);
        foreach (EntityId unit in frame.With<PlayerLink, Team, FixedTransform>())
        {
            if (frame.Has<DeadMarker>(unit))
                continue;
            EntityId map = GetOrCreateExplorationMap(frame, frame.Get<Team>(unit).teamId);
            (int x, int z) = cells.CellAt(BodyUtils.GetPosition(frame, unit));
            MarkExplored(ref frame.Get<ExplorationMap>(map), x, z);
        }
    }

    public static EntityId GetOrCreateExplorationMap(Frame frame, int teamId)
    {
        EntityId map = PlayerBotUtils.GetExplorationMapForTeam(frame, teamId);
        if (!map.isNone)
            return map;
        map = frame.Create();
        frame.Add<ExplorationMap>(map);
        frame.Add(map, new Team { teamId = teamId });
        return map;
    }

    public static void MarkExplored(ref ExplorationMap map, int centerX, int centerZ)
    {
        int firstX = OnGrid(centerX - SightInCells);
        int width = OnGrid(centerX + SightInCells) - firstX + 1;
        // A run of width ones, moved to the first column. For a centre at 2 the columns are 0 to
        // 7, so width is 8 and the row is 0xFF. The width is at most 11, well below the 64 at
        // which the shift would wrap.
        ulong row = ((1UL << width) - 1) << firstX;
        for (int z = OnGrid(centerZ - SightInCells); z <= OnGrid(centerZ + SightInCells); z++)
            map.grid[z] |= row;
    }

    static int OnGrid(int cell) => Math.Clamp(cell, 0, ExplorationCells.PerSide - 1);
}
