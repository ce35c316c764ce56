namespace Platform.SceneLink;

/// <summary>A component that hears, while it is active, of each frame's progress of the match.</summary>
public abstract class SessionComponent : Component
{
    protected SessionComponent() => updateView = OnUpdateView;

    internal Action<SimulationGame> updateView { get; }

    protected override void OnActivated() => stage.Service<SessionHost>().components.Add(this);

    protected override void OnDeactivated() => stage.Service<SessionHost>().components.Remove(this);

    /// <summary>Once a frame, after the entity views have moved and before the frame callbacks.</summary>
    public virtual void OnUpdateView(SimulationGame game)
    {
    }
}
