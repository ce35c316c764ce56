/*
 * Answers the autopilot's questions by reading the frame, without changing it, and turns its
 * decision into a player's Input. BotDecision uses the inventory, time and health checks to choose
 * a concern, and the three TryGetNearest searches to find loot, a fallen mate or unexplored
 * ground. ToInput serves PlayerBotInputInjectorSystem, which copies the decided fields into the
 * player's input.
 */
namespace Velkas.Simulation.Autopilot;

/// <summary>The questions that the autopilot asks about its squad and the world.</summary>
public static class PlayerBotUtils
{
    /// <summary>Rings of exploration cells.</summary>
    public const int UnexploredSearchRadius = 15;

    /// <summary>
    /// Bounds the cost of a loot search by the number of sight lines it may test.
    /// </summary>
    public const int MaxLootLinecastPerSearch = 5;

    /// <summary>A fifth of full health.</summary>
    public static Fixed lowHealthThreshold => Fixed.FromRaw(13107);

    /// <summary>Metres inside the leave border that are not worth exploring.</summary>
    public static Fixed exploreEdgeMargin => 20;

    /// <summary>Seconds of round time left when the squad heads out.</summary>
    public static Fixed matchEndingSoonThreshold => 120;

    /// <summary>The autopilot's direct steps are half speed.</summary>
    public static Input ToInput(in PlayerBotController bot) => new()
    {
        isUiOver = bot.isUiOver,
        ability1 = bot.ability1,
        ability2 = bot.ability2,
        fire = bot.fire,
        interact = bot.interact.isDown,
        jump = bot.jump,
        moveDirection = bot.moveDirection * Fixed.half,
        lookDirection = bot.lookDirection,
    };

    public static bool IsInventoryFull(Frame frame, EntityId playerEntity)
    {
        if (!frame.TryGet(playerEntity, out Inventory backpack))
            return false;
        int carried = 0;
        // Counts items, not entries: two entries that count 3 and 2 fill a capacity of 5. Entries
        // of type None are empty and add nothing.
        foreach (InventoryItem item in frame.List(backpack.items))
            carried += item.type == InventoryItemType.None ? 0 : InventoryUtils.GetItemCount(item);
        return carried >= backpack.capacity;
    }

    /// <summary>
    /// The limit is inclusive: in a round of 900 seconds this turns true at 780 and stays so.
    /// </summary>
    public static bool IsMatchEndingSoon(Frame frame) =>
        frame.gameController.gameDuration - frame.gameController.gameTime <= matchEndingSoonThreshold;

    public static bool IsAtLeaveBorder(Frame frame, EntityId controlEntity) =>
        LeaveBorderParams.IsPastLeaveBorder(frame, BodyUtils.GetPosition(frame, controlEntity));

    public static bool HasAnyAliveUnits(Frame frame, in PlayerController playerController) =>
        PlayerControllerUtils.CountLiving(frame, playerController) > 0;

    /// <summary>
    /// A unit without Health, or with a maximum of 0, counts as unhurt; this also avoids a division
    /// by zero and keeps such a unit from setting off a flight.
    /// </summary>
    public static Fixed GetUnitHealthRatio(Frame frame, EntityId entity) =>
        frame.TryGet(entity, out Health health) && health.healthMax > 0 ? health.health / health.healthMax : 1;

    public static EntityId GetExplorationMapForTeam(Frame frame, int teamId)
    {
        foreach (EntityId map in frame.With<ExplorationMap, Team>())
        {
            if (frame.Get<Team>(map).teamId == teamId)
                return map;
        }

        return EntityId.none;
    }

    /// <summary>Cells off the grid count as explored.</summary>
    public static bool IsCellExplored(in ExplorationMap map, int cellX, int cellZ) =>
        cellX is < 0 or >= ExplorationCells.PerSide || cellZ is < 0 or >= ExplorationCells.PerSide
        || (map.grid[cellZ] >> cellX & 1) != 0;

    /// <summary>Searches ring by ring; within a ring the lowest x wins, then the lowest z.</summary>
    public static bool TryGetNearestUnexploredWorldPosition(
        Frame frame, int teamId, FixedVector3 fromPosition, int maxCellRadius, out FixedVector3 worldPosition)
    {
        worldPosition = FixedVector3.zero;
        ref ExplorationMap map = ref frame.Find<ExplorationMap>(GetExplorationMapForTeam(frame, teamId), out bool found);
        if (!found)
            return false;
        var cells = new ExplorationCells(frame.map);
        (int startX, int startZ) = cells.CellAt(fromPosition);
        LeaveBorderParams.GetHalfExtents(frame.map, out Fixed halfX, out Fixed halfZ);
        // With a half extent of 200, cells whose center lies beyond 180 are passed over.
        Fixed limitX = halfX - exploreEdgeMargin;
        Fixed limitZ = halfZ - exploreEdgeMargin;
        // The search starts at ring 1, so the cell that the position lies in is not tested.
        for (int ring = 1; ring <= maxCellRadius; ring++)
        {
            for (int dx = -ring; dx <= ring; dx++)
            {
                // On the ring's two outer columns every dz is visited, in between only the two
                // ends. Ring 2 thus takes 5 + 2 + 2 + 2 + 5 = 16 cells and repeats none of the
                // inner ones.
                for (int dz = -ring; dz <= ring; dz += Math.Abs(dx) == ring ? 1 : 2 * ring)
                {
                    // Cells off the grid count as explored, so this also keeps them from being
                    // returned as goals.
                    if (IsCellExplored(map, startX + dx, startZ + dz))
                        continue;
                    FixedVector3 center = cells.CenterOf(startX + dx, startZ + dz);
                    if (FixedMath.Abs(center.x) > limitX || FixedMath.Abs(center.z) > limitZ)
                        continue;
                    worldPosition = center;
                    return true;
                }
            }
        }

        return false;
    }

    public static bool TryGetNearestLootOrLootBox(
        Frame frame, EntityId sourceEntity, FixedVector3 fromPosition, Fixed maxDistance, out EntityId target,
        out EntityActionType actionType)
    {
        target = EntityId.none;
        actionType = EntityActionType.None;
        // Starting just above maxDistance lets a candidate at exactly that distance still qualify.
        Fixed best = maxDistance + 1;
        int sightTests = 0;
        foreach (EntityId candidate in frame.With<Interactable, FixedTransform, BodyProps>())
        {
            FixedVector3 center = BodyUtils.GetCenter(frame, candidate);
            Fixed distance = FixedVector3.Distance(fromPosition, center) - BodyUtils.GetRadius(frame, candidate);
            // The cheap distance tests come first, and only a candidate nearer than the best so
            // far goes on to the sight test.
            if (distance > maxDistance || distance >= best || candidate == sourceEntity
                || !CanLoot(frame, sourceEntity, candidate, out EntityActionType looting))
            {
                continue;
            }

            if (LineOfSightUtils.HasLineOfSight(frame, fromPosition, center, InteractUtils.SightMask))
                (target, actionType, best) = (candidate, looting, distance);
            // Blocked sight lines count too. After five tests the search ends, so the result is
            // the nearest visible one among those tested, which need not be the nearest on the
            // map.
            if (++sightTests >= MaxLootLinecastPerSearch)
                break;
        }

        return !target.isNone;
    }

    /// <summary>
    /// The action is filled in even when the answer is false, and may then be something other than
    /// looting, so it should be read only on true.
    /// </summary>
    public static bool CanLoot(Frame frame, EntityId source, EntityId target, out EntityActionType actionType) =>
        InteractUtils.CanInteract(frame, source, target, out actionType)
        && actionType is EntityActionType.OpenLootBox or EntityActionType.PickupLoot;

    public static bool TryGetNearestDeadRevivableSquadMate(
        Frame frame, EntityId playerEntity, FixedVector3 controlPos, Fixed maxDistance, out EntityId target)
    {
        target = EntityId.none;
        if (!frame.TryGet(playerEntity, out PlayerController controller))
            return false;
        Fixed best = maxDistance + 1;
        foreach (EntityId mate in frame.List(controller.units))
        {
            // The transform is required because the mate's center is read below.
            if (!frame.Has<DeadMarker>(mate) || !frame.Has<Revivable>(mate) || !frame.Has<FixedTransform>(mate))
                continue;
            Fixed distance = FixedVector3.Distance(controlPos, BodyUtils.GetCenter(frame, mate));
            // The distance goes to the mate's center, without taking off its radius, and walls are
            // not considered. Of two equally near mates the one earlier in the squad's list is
            // kept.
            if (distance <= maxDistance && distance < best)
                (target, best) = (mate, distance);
        }

        return !target.isNone;
    }
}
