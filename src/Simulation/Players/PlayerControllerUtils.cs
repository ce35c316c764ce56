/*
 * Answers who belongs to a squad, who of it is alive and what it can carry, and moves a player's
 * direct control from one entity to another. Membership is read from the unit list in
 * PlayerController, life from DeadMarker, and the results go into the Inventory on the player
 * entity. Control is recorded twice, in the controller's fields and as a PlayerControlMarker on
 * the entity controlled, so it should be changed through SetPlayerControlEntity, which updates
 * both and then signals the change.
 */
namespace Velkas.Simulation.Players;

public static class PlayerControllerUtils
{
    /// <summary>Items that each living squad member can carry.</summary>
    public const int CapacityPerMember = MagicNumbers.maxInventoryItemsPerAliveHero;

    public static void SetPlayerControlEntity(
        Frame frame, EntityId playerEntity, EntityId controlEntity, EntityId subControlEntity)
    {
        ref PlayerController controller = ref frame.Find<PlayerController>(playerEntity, out bool found);
        // Setting the same pair again does nothing, so no signal goes out and no unit loses its
        // target.
        if (!found || (controller.controlEntity == controlEntity && controller.subControlEntity == subControlEntity))
            return;
        var marker = new PlayerControlMarker { player = controller.player, playerEntity = playerEntity };
        // The vehicle comes first. When it becomes the control entity itself, its old marker is
        // taken off before the new one is set; the other order would strip the new one.
        MoveMarker(frame, ref controller.subControlEntity, subControlEntity, marker);
        MoveMarker(frame, ref controller.controlEntity, controlEntity, marker);
        SimLog.Debug(
            $"SetPlayerControlEntity player={marker.player}, controlEntity={controlEntity}, subControlEntity={subControlEntity}");
        // Sent after both moves, so that listeners see the fields and the markers agree.
        frame.SignalPlayerControlEntityChanged(controller.player, playerEntity, controlEntity, subControlEntity);
    }

    /// <summary>False for a player without a squad.</summary>
    public static bool AreAllSquadMembersDead(Frame frame, EntityId playerEntity) =>
        frame.TryGet(playerEntity, out PlayerController controller)
        && frame.List(controller.units).count > 0
        && CountLiving(frame, controller) == 0;

    /// <summary>Returns the number of living members.</summary>
    public static int RefreshInventoryCapacityForPlayerSquad(Frame frame, EntityId playerEntity)
    {
        ref Inventory backpack = ref frame.Find<Inventory>(playerEntity, out bool found);
        // The 0 returned here means that there was nothing to refresh, so a caller cannot read it
        // as a dead squad; AreAllSquadMembersDead answers that.
        if (!found || !frame.TryGet(playerEntity, out PlayerController controller))
            return 0;
        int living = CountLiving(frame, controller);
        // This changes the limit and leaves the items alone; on a death, PlayerControllerSystem
        // calls the drop afterwards.
        backpack.capacity = CapacityPerMember * living;
        return living;
    }

    /// <summary>
    /// Goes by the link alone, so a summon refreshes its player's squad too. The capacity is
    /// counted afresh from the list, so extra calls do not add up.
    /// </summary>
    public static int RefreshInventoryCapacityForSquadMember(Frame frame, EntityId unit) =>
        frame.TryGet(unit, out PlayerLink link) ? RefreshInventoryCapacityForPlayerSquad(frame, link.playerEntity) : 0;

    /// <summary>A summon is linked to its caster's player without being a member.</summary>
    public static bool IsSquadMember(Frame frame, EntityId unit, out EntityId playerEntity)
    {
        frame.TryGet(unit, out PlayerLink link);
        playerEntity = link.playerEntity;
        // For a summon the result is false although playerEntity names its player, so test the
        // result before using the entity.
        return frame.TryGet(playerEntity, out PlayerController controller) && frame.List(controller.units).Contains(unit);
    }

    /// <summary>
    /// A destroyed unit carries no DeadMarker either, so without the Exists test it would pass for
    /// living.
    /// </summary>
    public static bool IsAlive(Frame frame, EntityId unit) => frame.Exists(unit) && !frame.Has<DeadMarker>(unit);

    internal static int CountLiving(Frame frame, in PlayerController controller)
    {
        int living = 0;
        foreach (EntityId unit in frame.List(controller.units))
            living += IsAlive(frame, unit) ? 1 : 0;
        return living;
    }

    /// <summary>
    /// The holder is the controller's own field, passed by reference, so assigning it updates the
    /// player as the marker moves.
    /// </summary>
    static void MoveMarker(Frame frame, ref EntityId holder, EntityId newHolder, PlayerControlMarker marker)
    {
        if (holder == newHolder)
            return;
        frame.Remove<PlayerControlMarker>(holder);
        holder = newHolder;
        if (newHolder.isNone)
            return;
        frame.Set(newHolder, marker);
        // The unit taken over drops the target it had picked before; the one released keeps its
        // own.
        UnitUtils.ResetUnitTarget(frame, newHolder);
    }
}
