/*
 * Tells simulation code that an entity's action was added, completed or interrupted, by calling
 * the receivers the frame gives for the matching interface. No event is raised here, so these
 * calls do not themselves reach the view.
 */
namespace Velkas.Simulation.Signals;

public interface IOnEntityActionAdded
{
    /// <summary>
    /// Only the entity is passed, so a receiver that needs more about the action must look it up
    /// itself.
    /// </summary>
    void OnEntityActionAdded(Frame frame, EntityId entity);
}

public interface IOnEntityActionCompleted
{
    void OnEntityActionCompleted(Frame frame, EntityId entity);
}

public interface IOnEntityActionInterrupted
{
    void OnEntityActionInterrupted(Frame frame, EntityId entity);
}

/// <summary>Each call runs the receivers at once.</summary>
public static class ActionSignals
{
    public static void SignalEntityActionAdded(this Frame frame, EntityId entity)
    {
        foreach (IOnEntityActionAdded receiver in frame.Receivers<IOnEntityActionAdded>())
            receiver.OnEntityActionAdded(frame, entity);
    }

    public static void SignalEntityActionCompleted(this Frame frame, EntityId entity)
    {
        foreach (IOnEntityActionCompleted receiver in frame.Receivers<IOnEntityActionCompleted>())
            receiver.OnEntityActionCompleted(frame, entity);
    }

    public static void SignalEntityActionInterrupted(this Frame frame, EntityId entity)
    {
        foreach (IOnEntityActionInterrupted receiver in frame.Receivers<IOnEntityActionInterrupted>())
            receiver.OnEntityActionInterrupted(frame, entity);
    }
}
