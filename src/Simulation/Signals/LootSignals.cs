/*
 * Announces that an item was added to an inventory or is being removed, to receivers first and
 * then as an event for the view. The calls only spread the news and change no inventory
 * themselves.
 */
namespace Velkas.Simulation.Signals;

public interface IOnInventoryItemAdded
{
    void OnInventoryItemAdded(Frame frame, EntityId entity, int itemIndex);
}

public interface IOnInventoryItemRemoving
{
    void OnInventoryItemRemoving(Frame frame, EntityId entity, int itemIndex);
}

/// <summary>Each call runs the receivers at once, and tells the view too where an event of the same name exists.</summary>
public static class LootSignals
{
    public static void SignalInventoryItemAdded(this Frame frame, EntityId entity, int itemIndex)
    {
        foreach (IOnInventoryItemAdded receiver in frame.Receivers<IOnInventoryItemAdded>())
            receiver.OnInventoryItemAdded(frame, entity, itemIndex);
        frame.Raise(new EventOnInventoryItemAdded(entity, itemIndex));
    }

    /// <summary>
    /// Receivers return nothing, so the caller gets no answer on whether the removal may go on.
    /// </summary>
    public static void SignalInventoryItemRemoving(this Frame frame, EntityId entity, int itemIndex)
    {
        foreach (IOnInventoryItemRemoving receiver in frame.Receivers<IOnInventoryItemRemoving>())
            receiver.OnInventoryItemRemoving(frame, entity, itemIndex);
        frame.Raise(new EventOnInventoryItemRemoving(entity, itemIndex));
    }
}
