namespace Velkas.Simulation.Actions;

/// <summary>The pause after certain actions. It holds back weapon changes and whatever a unit does by itself.</summary>
public static class PostActionDelayUtils
{
    /// <summary>Delays do not add up: the longest holds.</summary>
    public static void AddDelay(Frame frame, EntityId entity, Fixed delay)
    {
        ref CurrentAction action = ref frame.Find<CurrentAction>(entity, out bool canAct);
        if (canAct && delay > 0)
            action.postActionDelay = FixedMath.Max(action.postActionDelay, delay);
    }
}
