using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Simulation.Events;

namespace Velkas.Client.View.Entities;

/// <summary>
/// Presents one aspect of an entity. It is bound between <see cref="SetupObject"/> and <see cref="ResetObject"/>; outside
/// them its per-frame work does nothing, so a view that lingers after its entity keeps its last look.
/// </summary>
public abstract class EntityStateView : Component
{
    public EntityView? entityView { get; private set; }
    public GameView? gameView { get; private set; }

    /// <summary>The entity shown, or none while unbound.</summary>
    public EntityId entity => entityView?.entity ?? EntityId.none;

    protected bool isBound => entityView != null;

    public virtual void SetupObject(EntityView view, GameView? owner) => (entityView, gameView) = (view, owner);

    public virtual void ResetObject() => (entityView, gameView) = (null, null);

    /// <summary>The predicted frame while bound and the match runs; null otherwise.</summary>
    protected Frame? RunningFrame() => entityView != null && Session.isRunning ? Session.frame : null;

    /// <summary>Hears one kind of event, only for this view's entity. <see cref="Unsubscribe"/> drops them all.</summary>
    protected void SubscribeOwn<T>(Action<T> handler) where T : unmanaged, IEntityEvent =>
        Session.Subscribe<T>(this, happened =>
        {
            if (entityView != null && happened.entity == entityView.entity)
                handler(happened);
        });

    protected void Unsubscribe() => Session.Unsubscribe(this);
}
