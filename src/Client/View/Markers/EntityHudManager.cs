/*
 * Maps entity views to their HUD holders as views come and go. OnEntityCreated filters by the
 * entity's components, builds a holder and stores it; OnEntityDestroyed takes the entry out and
 * disposes the holder. Initialize has to come first, because new holders get their parent and
 * match from gameView.
 */
using Platform.Deterministic.Frames;
using Velkas.Client.View.Entities;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Units;

namespace Velkas.Client.View.Markers;

/// <summary>Keeps one HUD holder for the view of each unit, loot box and loot item of the match.</summary>
public sealed class EntityHudManager : Component, IDisposable
{
    public readonly Dictionary<BaseEntityView, EntityHudHolder> entityHudHolders = [];
    public GameView? gameView;

    public void Initialize(GameView view) => gameView = view;

    public void OnEntityCreated(Frame frame, BaseEntityView? entityView)
    {
        if (entityView != null && IsEntityNeedsHudHolder(frame, entityView))
            entityHudHolders[entityView] = CreateEntityHudHolder(frame, entityView);
    }

    public void OnEntityDestroyed(Frame frame, BaseEntityView? entityView)
    {
        if (entityView == null || !entityHudHolders.Remove(entityView, out EntityHudHolder? holder))
            return;
        holder.Dispose();
    }

    /// <summary>
    /// Refuses a view that already has a holder, so a repeated creation event cannot overwrite an
    /// entry whose holder would then never be disposed.
    /// </summary>
    public bool IsEntityNeedsHudHolder(Frame frame, BaseEntityView? entityView)
    {
        if (entityView?.EntityView is not { } view || entityHudHolders.ContainsKey(entityView))
            return false;
        EntityId entity = view.entity;
        return frame.Has<Unit>(entity) || frame.Has<LootBox>(entity) || frame.Has<Loot>(entity);
    }

    /// <summary>
    /// Needs a view bound to an entity, which IsEntityNeedsHudHolder checks beforehand. Storing the
    /// result in the map is left to the caller.
    /// </summary>
    public EntityHudHolder CreateEntityHudHolder(Frame frame, BaseEntityView entityView)
    {
        SceneObject parent = gameView?.ui?.markerContainer.sceneObject ?? sceneObject;
        EntityHudHolder holder = LayoutRect.Create(entityView.EntityView!.entity.ToString(), parent).sceneObject.Add<EntityHudHolder>();
        holder.Initialize(frame, entityView, gameView);
        return holder;
    }

    public void DestroyEntityHudHolder(EntityHudHolder holder) => holder.Dispose();

    /// <summary>
    /// May run twice, by a call and again from OnDestroyed; the second pass finds an empty map.
    /// </summary>
    public void Dispose()
    {
        foreach (EntityHudHolder holder in entityHudHolders.Values)
            holder.Dispose();
        entityHudHolders.Clear();
        gameView = null;
    }

    protected override void OnDestroyed() => Dispose();
}
