/*
 * Turns a tree of nested states into a flat, numbered list, so that an agent can keep its place as
 * a single integer. OnLoaded first numbers the whole tree, parents before their children, and only
 * then looks up each transition's target by name, so a transition may lead to a state at any
 * depth. StateNumber maps a number back to its state, with 0 standing for none.
 */
namespace Platform.Deterministic.Ai;

/// <summary>A graph of nested states. An agent starts in the first one; entering a state enters its first child too.</summary>
public sealed class StateMachine : Asset
{
    public AiState[] states = [];

    readonly List<AiState> numbered = [];

    public override void OnLoaded(AssetDatabase assets)
    {
        Require(states.Length > 0, nameof(states), "is empty");
        Number(states, null, nameof(states));
        foreach (AiState state in numbered)
        {
            foreach ((int i, AiTransition transition) in state.transitions.Index())
            {
                transition.target = numbered.Find(other => other.name == transition.to)
                    ?? throw Fault($"{state.field}.transitions[{i}].to", $"there is no state \"{transition.to}\"");
            }
        }
    }

    internal AiState? StateNumber(int number) => number == 0 ? null : numbered[number - 1];

    void Number(AiState[] siblings, AiState? parent, string field)
    {
        foreach ((int i, AiState state) in siblings.Index())
        {
            state.field = $"{field}[{i}]";
            // Names are compared across the whole tree, not just among siblings, because a
            // transition names its target without a path.
            Require(numbered.All(other => other.name != state.name), $"{state.field}.name", $"\"{state.name}\" is used twice");
            numbered.Add(state);
            state.number = numbered.Count;
            state.parent = parent;
            Number(state.children, state, $"{state.field}.children");
        }
    }
}

public sealed class AiState
{
    public string name = "";
    public AiAction[] onEnter = [];
    public AiAction[] onUpdate = [];
    public AiAction[] onExit = [];

    /// <summary>Tried in order, after those of the enclosing states.</summary>
    public AiTransition[] transitions = [];

    public AiState[] children = [];

    internal string field = "";
    internal int number;
    internal AiState? parent;

    /// <summary>
    /// A state does not enclose itself, so a transition to the active state, or to one around it,
    /// exits that state and enters it again.
    /// </summary>
    internal bool Encloses(AiState other) => other.parent != null && (other.parent == this || Encloses(other.parent));
}

public sealed class AiTransition
{
    /// <summary>The transition is always taken when there is none.</summary>
    public AiDecision? when;

    public string to = "";

    internal AiState? target;
}
