/*
 * Keeps one pooled marker per player unit and moves it each frame onto whatever that unit can use.
 * SetupObject takes the marker hidden, UpdateInteractiveTargetMarker shows or hides it, and
 * ResetObject returns it to the pool.
 */
using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Simulation.Interactions;
using Velkas.Simulation.Players;

namespace Velkas.Client.View.Entities;

/// <summary>Marks the object that a player's controlled unit can use right now.</summary>
public sealed class InteractorEntityStateView : EntityStateView
{
    SceneObject? interactiveTargetMarker;

    public override void SetupObject(EntityView view, GameView? owner)
    {
        base.SetupObject(view, owner);
        if (owner == null || interactiveTargetMarker != null || Session.frame is not { } frame)
            return;
        // An entity lacking either component gets no marker, and the per-frame update then returns
        // at once.
        if (!frame.Has<Interactor>(view.entity) || !frame.Has<PlayerLink>(view.entity))
            return;
        interactiveTargetMarker = owner.viewsPool.Take(TemplatePathGame.interactiveTargetMarker);
        interactiveTargetMarker.isActive = false;
        // The marker stands free of the unit, so it does not move with it; its place is set in
        // world space on each update.
        interactiveTargetMarker.SetParent(null);
        interactiveTargetMarker.localPosition = default;
        interactiveTargetMarker.localRotation = Quaternion.Identity;
    }

    public override void ResetObject()
    {
        if (interactiveTargetMarker != null)
            gameView?.viewsPool.Release(TemplatePathGame.interactiveTargetMarker, interactiveTargetMarker);
        interactiveTargetMarker = null;
        base.ResetObject();
    }

    public void UpdateInteractiveTargetMarker(Frame frame)
    {
        if (interactiveTargetMarker == null)
            return;
        SceneObject? target = null;
        // The target must exist, be usable now and have a view; if one check fails, target stays
        // null and the marker is hidden.
        if (frame.Has<PlayerControlMarker>(entity) && frame.TryGet(entity, out Interactor interactor)
            && frame.Exists(interactor.interactiveTarget)
            && InteractUtils.CanInteract(frame, entity, interactor.interactiveTarget, out _))
            target = gameView?.entityViewUpdater?.GetView(interactor.interactiveTarget)?.sceneObject;
        interactiveTargetMarker.isActive = target != null;
        if (target == null)
            return;
        interactiveTargetMarker.position = target.position;
        interactiveTargetMarker.rotation = Quaternion.Identity;
    }

    protected override void OnFrame()
    {
        if (RunningFrame() is { } frame)
            UpdateInteractiveTargetMarker(frame);
    }
}
