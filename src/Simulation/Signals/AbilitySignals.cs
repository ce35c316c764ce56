/*
 * Announces ability events on a frame, first to simulation code and then to the view. Each
 * extension method asks the frame for the receivers of one interface, calls them in turn with the
 * same entity and ability index, and then raises the matching event with those values. The
 * interfaces are separate, so a receiver implements just the ones it wants.
 */
namespace Velkas.Simulation.Signals;

public interface IOnAbilityCast
{
    void OnAbilityCast(Frame frame, EntityId entity, int abilityIndex);
}

public interface IOnAbilityCastFailed
{
    void OnAbilityCastFailed(Frame frame, EntityId entity, int abilityIndex);
}

public interface IOnAbilityExecute
{
    void OnAbilityExecute(Frame frame, EntityId entity, int abilityIndex);
}

public interface IOnAbilityCurrentChanged
{
    void OnAbilityCurrentChanged(Frame frame, EntityId entity, int abilityIndex);
}

/// <summary>Each call runs the receivers at once, and tells the view too where an event of the same name exists.</summary>
public static class AbilitySignals
{
    /// <summary>
    /// The event goes out after the loop, so whatever receivers change in the frame is already
    /// changed when it is raised.
    /// </summary>
    public static void SignalAbilityCast(this Frame frame, EntityId entity, int abilityIndex)
    {
        foreach (IOnAbilityCast receiver in frame.Receivers<IOnAbilityCast>())
            receiver.OnAbilityCast(frame, entity, abilityIndex);
        frame.Raise(new EventOnAbilityCast(entity, abilityIndex));
    }

    public static void SignalAbilityCastFailed(this Frame frame, EntityId entity, int abilityIndex)
    {
        // With no receivers the loop does nothing and the event is still raised.
        foreach (IOnAbilityCastFailed receiver in frame.Receivers<IOnAbilityCastFailed>())
            receiver.OnAbilityCastFailed(frame, entity, abilityIndex);
        frame.Raise(new EventOnAbilityCastFailed(entity, abilityIndex));
    }

    public static void SignalAbilityExecute(this Frame frame, EntityId entity, int abilityIndex)
    {
        foreach (IOnAbilityExecute receiver in frame.Receivers<IOnAbilityExecute>())
            receiver.OnAbilityExecute(frame, entity, abilityIndex);
        frame.Raise(new EventOnAbilityExecute(entity, abilityIndex));
    }

    /// <summary>
    /// The index is passed on as given, without a check of its range.
    /// </summary>
    public static void SignalAbilityCurrentChanged(this Frame frame, EntityId entity, int abilityIndex)
    {
        foreach (IOnAbilityCurrentChanged receiver in frame.Receivers<IOnAbilityCurrentChanged>())
            receiver.OnAbilityCurrentChanged(frame, entity, abilityIndex);
        frame.Raise(new EventOnAbilityCurrentChanged(entity, abilityIndex));
    }
}
