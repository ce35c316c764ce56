namespace Platform.Deterministic.Ai;

/// <summary>Something an agent does. Content names it by its type; it holds settings only, never match state.</summary>
public abstract class AiAction
{
    public abstract void Execute(Frame frame, EntityId entity);
}

/// <summary>A question an agent asks. Content names it by its type; it holds settings only, never match state.</summary>
public abstract class AiDecision
{
    public abstract bool Decide(Frame frame, EntityId entity);
}
