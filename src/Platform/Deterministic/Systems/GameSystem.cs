namespace Platform.Deterministic.Systems;

/// <summary>
/// One rule of the game. It holds no match state: that lives in the frame. It receives a signal by implementing its interface.
/// </summary>
public abstract class GameSystem
{
    public bool startsDisabled { get; set; }

    /// <summary>Runs once, before the map's entities exist, also for a system that starts disabled.</summary>
    public virtual void OnInit(Frame frame)
    {
    }

    public virtual void Update(Frame frame)
    {
    }

    public virtual void OnEnabled(Frame frame)
    {
    }

    public virtual void OnDisabled(Frame frame)
    {
    }
}
