/*
 * Reacts to component and spawn signals to keep a player's unit list and backpack capacity in step
 * with the squad. The list is allocated when PlayerController is added and freed when it is
 * removed; spawned units with a PlayerLink enter it, and they leave it when the link goes. Deaths
 * and revivals leave the list alone but change the capacity, which is a fixed number of items per
 * living member. Standing orders are set by SetSquadBehavior and worn down in Update, while
 * formation places are not stored but worked out on request from the list order and the control
 * unit's transform.
 */
namespace Velkas.Simulation.Players;

/// <summary>Keeps each squad's list, backpack capacity, standing order and formation.</summary>
public sealed class PlayerControllerSystem : EntitySystem<PlayerController>, IOnEntitySpawned,
    IComponentAdded<PlayerController>, IComponentRemoved<PlayerController>, IComponentRemoved<PlayerLink>,
    IComponentAdded<DeadMarker>, IComponentRemoved<DeadMarker>
{
    const int FormationSpacing = 6;
    const int FormationRowOffset = 4;

    protected override void Update(Frame frame, EntityId entity, ref PlayerController controller)
    {
        // A High order also gets a time in SetSquadBehavior, but it is not counted down here,
        // which is what makes it stand.
        if (controller.squadOrderPriority == SquadOrderPriority.Normal && controller.squadOrderPriorityTime > 0
            && Timer.CountDown(ref controller.squadOrderPriorityTime, frame.deltaTime))
        {
            // Only the priority lapses. squadBehaviorType stays, so the squad keeps its formation
            // after the order has worn off.
            controller.squadOrderPriority = SquadOrderPriority.None;
        }
    }

    /// <summary>
    /// CreatePlayerController adds the component without a list and relies on this to have one
    /// before the first hero spawns.
    /// </summary>
    public void OnAdded(Frame frame, EntityId entity, ref PlayerController controller) =>
        controller.units = frame.AllocateList<EntityId>();

    /// <summary>
    /// The units outlive the list, and their links may still name this entity; that is why the
    /// handlers below look the controller up with TryGet.
    /// </summary>
    public void OnRemoved(Frame frame, EntityId entity, ref PlayerController controller) => frame.FreeList(ref controller.units);

    public void OnEntitySpawned(Frame frame, EntityId entity)
    {
        // The link must be on the unit before its spawn is signalled, as CreatePlayerHero does it;
        // a link set later would not bring the unit into the list.
        if (!frame.TryGet(entity, out PlayerLink link) || !frame.TryGet(link.playerEntity, out PlayerController controller))
            return;
        // The controller is a copy, but its handle leads to the shared list. The unit goes in
        // before the refresh so that it is counted.
        frame.List(controller.units).Add(entity);
        PlayerControllerUtils.RefreshInventoryCapacityForPlayerSquad(frame, link.playerEntity);
    }

    public void OnRemoved(Frame frame, EntityId entity, ref PlayerLink link)
    {
        // Remove is true just for a listed unit, so a summon that loses its link causes no
        // recount.
        if (frame.TryGet(link.playerEntity, out PlayerController controller) && frame.List(controller.units).Remove(entity))
            PlayerControllerUtils.RefreshInventoryCapacityForPlayerSquad(frame, link.playerEntity);
    }

    public void OnAdded(Frame frame, EntityId entity, ref DeadMarker _)
    {
        if (!PlayerControllerUtils.IsSquadMember(frame, entity, out EntityId playerEntity))
            return;
        // The marker is already on the unit, so the count leaves it out, and living + 1 is the
        // squad's strength before this death. When one of three falls, the capacity is cut to two
        // shares and DropInventory is given 3.
        int living = PlayerControllerUtils.RefreshInventoryCapacityForPlayerSquad(frame, playerEntity);
        BackpackDrops.DropInventory(frame, playerEntity, living + 1, entity, BodyUtils.GetCenter(frame, entity));
    }

    public void OnRemoved(Frame frame, EntityId entity, ref DeadMarker _)
    {
        if (!PlayerControllerUtils.IsSquadMember(frame, entity, out EntityId playerEntity) || !frame.Has<Inventory>(playerEntity))
            return;

        // The marker is still on the unit during this signal, so the count misses it.
        int living = PlayerControllerUtils.CountLiving(frame, frame.Get<PlayerController>(playerEntity)) + 1;
        // RefreshInventoryCapacityForPlayerSquad would come out one share short here, so the
        // capacity is written directly: with two standing and a third revived, 2 + 1 = 3 shares.
        frame.Get<Inventory>(playerEntity).capacity = PlayerControllerUtils.CapacityPerMember * living;
    }

    /// <summary>
    /// Stores the order on the player and copies it to the listed units that have a UnitBehavior.
    /// The dead are not skipped, so a revived unit already has the current order.
    /// </summary>
    public static void SetSquadBehavior(
        Frame frame, EntityId playerEntity, UnitBehaviorType squadBehaviorType, SquadOrderPriority priority)
    {
        ref PlayerController controller = ref frame.Find<PlayerController>(playerEntity, out bool found);
        if (!found)
            return;
        controller.squadBehaviorType = squadBehaviorType;
        controller.squadOrderPriority = priority;
        controller.squadOrderPriorityTime = priority == SquadOrderPriority.None ? 0 : UnitUtils.behaviorHighPriorityTime;
        foreach (EntityId unit in frame.List(controller.units))
        {
            ref UnitBehavior behavior = ref frame.Find<UnitBehavior>(unit, out bool behaves);
            if (!behaves)
                continue;
            behavior.behaviorType = squadBehaviorType;
            // Clears the wait left over from the former behaviour, so that the unit need not sit
            // it out before it searches under the new one.
            behavior.targetSearchDelay = 0;
        }

        // Raised last, so that listeners find the player and the units already under the new
        // order.
        frame.SignalPlayerSquadBehaviorChanged(controller.player, playerEntity, squadBehaviorType);
    }

    /// <summary>The unit's place in the formation around the control unit. The dead keep their places.</summary>
    public static FixedVector3 GetUnitDesiredPosition(Frame frame, EntityId unit)
    {
        if (!PlayerControllerUtils.IsSquadMember(frame, unit, out EntityId playerEntity))
            return BodyUtils.GetPosition(frame, unit);
        ref PlayerController controller = ref frame.Get<PlayerController>(playerEntity);
        // A unit with nowhere to go gets its own position back: when the order asks for no
        // formation, when it is the control unit itself, or when there is no leader transform to
        // measure from.
        if (controller.squadBehaviorType is UnitBehaviorType.None or UnitBehaviorType.HoldPosition
            || unit == controller.controlEntity || !frame.TryGet(controller.controlEntity, out FixedTransform leader))
        {
            return BodyUtils.GetPosition(frame, unit);
        }

        FrameList<EntityId> units = frame.List(controller.units);
        int index = units.IndexOf(unit);
        // Companions are numbered without the control unit, so those listed after it move down by
        // one. In the list A, leader, B, the companions A and B get 0 and 1 of 2.
        if (index > units.IndexOf(controller.controlEntity))
            index--;
        return leader.ToWorld(GetUnitPositionInSquad(index, units.count - 1, controller.squadBehaviorType));
    }

    /// <summary>A companion's place in the leader's own space.</summary>
    public static FixedVector3 GetUnitPositionInSquad(int index, int companionsCount, UnitBehaviorType squadBehaviorType)
    {
        int row = squadBehaviorType switch
        {
            UnitBehaviorType.CoverFront => FormationRowOffset,
            UnitBehaviorType.StayBack => -FormationRowOffset,
            _ => 0,
        };
        // Centres the row on the leader: two companions stand at x = -3 and 3, three at -6, 0 and
        // 6.
        return new FixedVector3(FormationSpacing * (index - Fixed.half * (companionsCount - 1)), 0, row);
    }

    /// <summary>
    /// The first hero takes the spawn point itself and the rest form up as companions 0, 1 and so
    /// on. A party of three under CoverFront starts at (0, 0, 0), (-3, 0, 4) and (3, 0, 4).
    /// </summary>
    public static FixedVector3 GetInitialHeroSpawnLocalOffset(
        int heroIndexInParty, int heroesInParty, UnitBehaviorType squadBehaviorType) =>
        heroIndexInParty == 0 || heroesInParty <= 1
            ? FixedVector3.zero
            : GetUnitPositionInSquad(heroIndexInParty - 1, heroesInParty - 1, squadBehaviorType);
}
