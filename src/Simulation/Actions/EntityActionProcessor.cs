namespace Velkas.Simulation.Actions;

/// <summary>The behaviour of one kind of action. It is shared by all units, so it keeps no state of its own.</summary>
public abstract class EntityActionProcessor
{
    public virtual void ProcessStartAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
    }

    public virtual void ProcessUpdateAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
    }

    public virtual void ProcessCompleteAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
    }

    public virtual void ProcessInterruptAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
    }
}
