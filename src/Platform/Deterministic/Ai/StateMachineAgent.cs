/*
 * Steps one entity through a state machine, storing just the number of its innermost active state;
 * the enclosing ones follow from the parent links. Update enters the first state if none is
 * active, runs the update actions, lets Choose pick a target, exits up to the nearest state that
 * encloses it and enters down to a childless one. Existence is checked before each action and
 * before choosing, because an action may destroy the entity.
 */
namespace Platform.Deterministic.Ai;

/// <summary>An entity's place in a state machine. No engine system steps it: the game decides who thinks, and when.</summary>
public struct StateMachineAgent : IComponent
{
    public AssetRef<StateMachine> machine;

    // The innermost active state; 0 before the first update.
    int state;

    /// <summary>Runs the active states' update actions, outermost first, then takes at most one transition.</summary>
    public void Update(Frame frame, EntityId entity)
    {
        if (frame.Find(machine) is not { } graph)
            return;
        AiState current = graph.StateNumber(state) ?? Enter(frame, entity, graph.states[0], null);
        RunUpdates(frame, entity, current);
        if (!frame.Exists(entity) || Choose(frame, entity, current) is not { } target)
            return;
        // Going from A/B/C to A/D, C and then B exit, while A stays because it encloses D, and
        // entry starts below A. If no state encloses the target, kept ends as null and entry
        // starts at the outermost level.
        AiState? kept = current;
        for (; kept != null && !kept.Encloses(target); kept = kept.parent)
            Run(frame, entity, kept.onExit);
        Enter(frame, entity, target, kept);
    }

    internal readonly string? StateName(Frame frame) => frame.Find(machine)?.StateNumber(state)?.name;

    AiState Enter(Frame frame, EntityId entity, AiState target, AiState? alreadyIn)
    {
        while (target.children.Length > 0)
            target = target.children[0];
        // Stored before the entry actions run, so the agent already stands in the new state while
        // they execute.
        state = target.number;
        RunEntries(frame, entity, target, alreadyIn);
        return target;
    }

    static void RunEntries(Frame frame, EntityId entity, AiState entered, AiState? alreadyIn)
    {
        if (entered.parent != alreadyIn)
            RunEntries(frame, entity, entered.parent!, alreadyIn);
        Run(frame, entity, entered.onEnter);
    }

    static void RunUpdates(Frame frame, EntityId entity, AiState active)
    {
        if (active.parent != null)
            RunUpdates(frame, entity, active.parent);
        Run(frame, entity, active.onUpdate);
    }

    static AiState? Choose(Frame frame, EntityId entity, AiState active)
    {
        // Enclosing states choose first, so a transition of an outer state wins over those of its
        // children.
        if (active.parent != null && Choose(frame, entity, active.parent) is { } outer)
            return outer;
        foreach (AiTransition transition in active.transitions)
        {
            if (transition.when?.Decide(frame, entity) ?? true)
                return transition.target;
        }
        return null;
    }

    static void Run(Frame frame, EntityId entity, AiAction[] actions)
    {
        foreach (AiAction action in actions)
        {
            if (frame.Exists(entity))
                action.Execute(frame, entity);
        }
    }
}
