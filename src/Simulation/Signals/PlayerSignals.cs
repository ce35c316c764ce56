/*
 * Announces what happens to a player: a change of controlled entities or squad behaviour, an
 * evacuation, a visit to a camp building. Each call names the player both by number and by entity,
 * so receivers need not look up one from the other. The receivers run within the call, and the
 * view learns of it through an event with the same values. For camp buildings the event is raised
 * before the receivers run, for the others after.
 */
namespace Velkas.Simulation.Signals;

public interface IOnPlayerControlEntityChanged
{
    /// <summary>
    /// Three entity ids stand side by side, in the order player, control, sub control; the compiler
    /// cannot tell a mix-up.
    /// </summary>
    void OnPlayerControlEntityChanged(
        Frame frame, int player, EntityId playerEntity, EntityId controlEntity, EntityId subControlEntity);
}

public interface IOnPlayerSquadBehaviorChanged
{
    void OnPlayerSquadBehaviorChanged(Frame frame, int player, EntityId playerEntity, UnitBehaviorType squadBehaviorType);
}

public interface IOnPlayerEvacuated
{
    void OnPlayerEvacuated(Frame frame, int player, EntityId playerEntity);
}

public interface IOnCampBuildingInteracted
{
    void OnCampBuildingInteracted(
        Frame frame, int player, EntityId playerEntity, EntityId buildingEntity, CampBuildingType buildingType);
}

/// <summary>Each call runs the receivers at once, and tells the view too where an event of the same name exists.</summary>
public static class PlayerSignals
{
    public static void SignalPlayerControlEntityChanged(
        this Frame frame, int player, EntityId playerEntity, EntityId controlEntity, EntityId subControlEntity)
    {
        foreach (IOnPlayerControlEntityChanged receiver in frame.Receivers<IOnPlayerControlEntityChanged>())
            receiver.OnPlayerControlEntityChanged(frame, player, playerEntity, controlEntity, subControlEntity);
        frame.Raise(new EventOnPlayerControlEntityChanged(player, playerEntity, controlEntity, subControlEntity));
    }

    public static void SignalPlayerSquadBehaviorChanged(
        this Frame frame, int player, EntityId playerEntity, UnitBehaviorType squadBehaviorType)
    {
        foreach (IOnPlayerSquadBehaviorChanged receiver in frame.Receivers<IOnPlayerSquadBehaviorChanged>())
            receiver.OnPlayerSquadBehaviorChanged(frame, player, playerEntity, squadBehaviorType);
        frame.Raise(new EventOnPlayerSquadBehaviorChanged(player, playerEntity, squadBehaviorType));
    }

    public static void SignalPlayerEvacuated(this Frame frame, int player, EntityId playerEntity)
    {
        // The event follows the loop, so it is raised with the receivers' changes already in the
        // frame.
        foreach (IOnPlayerEvacuated receiver in frame.Receivers<IOnPlayerEvacuated>())
            receiver.OnPlayerEvacuated(frame, player, playerEntity);
        frame.Raise(new EventOnPlayerEvacuated(player, playerEntity));
    }

    public static void SignalCampBuildingInteracted(
        this Frame frame, int player, EntityId playerEntity, EntityId buildingEntity, CampBuildingType buildingType)
    {
        // Raised ahead of the loop, so events that receivers raise in answer come after this one.
        frame.Raise(new EventOnCampBuildingInteracted(player, playerEntity, buildingEntity, buildingType));
        foreach (IOnCampBuildingInteracted receiver in frame.Receivers<IOnCampBuildingInteracted>())
            receiver.OnCampBuildingInteracted(frame, player, playerEntity, buildingEntity, buildingType);
    }
}
