/*
 * Reports what concerns a player rather than one unit. Each event carries the player number beside
 * the player's entity and implements IEvent directly, because it has no entity property; code
 * written against IEntityEvent therefore cannot take it.
 */
namespace Velkas.Simulation.Events;

public readonly record struct EventOnPlayerControlEntityChanged(
    int player, EntityId playerEntity, EntityId controlEntity, EntityId subControlEntity) : IEvent;

public readonly record struct EventOnPlayerSquadBehaviorChanged(
    int player, EntityId playerEntity, UnitBehaviorType squadBehaviorType) : IEvent;

public readonly record struct EventOnPlayerEvacuated(int player, EntityId playerEntity) : IEvent;

public readonly record struct EventOnCampBuildingInteracted(
    int player, EntityId playerEntity, EntityId buildingEntity, CampBuildingType buildingType) : IEvent;

public readonly record struct EventOnCameraModeChanged(int player, EntityId playerEntity, CameraMode cameraMode) : IEvent;
