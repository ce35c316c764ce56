/*
 * Groups the HUD controllers of one entity on a scene object of their own. Initialize stores the
 * view and match, then adds an interaction marker if the bound entity has Interactable in the
 * given frame. Dispose empties the list and drops both references.
 */
using Platform.Deterministic.Frames;
using Velkas.Client.View.Entities;
using Velkas.Simulation.Interactions;

namespace Velkas.Client.View.Markers;

/// <summary>Carries the HUD controllers of one entity. Destroying it returns their HUDs to the pool.</summary>
public sealed class EntityHudHolder : ZorvBehaviour
{
    public readonly List<EntityHudController> hudControllers = [];
    public GameView? gameView;

    public BaseEntityView? entityView { get; private set; }

    public void Initialize(Frame frame, BaseEntityView view, GameView? match)
    {
        if (!Initialize())
            return;
        (entityView, gameView) = (view, match);
        // The component is looked up only here, so an Interactable gained later adds no marker.
        if (view.EntityView is { } bound && frame.Has<Interactable>(bound.entity))
        {
            InteractableEntityHudController marker = sceneObject.Add<InteractableEntityHudController>();
            marker.Initialize(view, match);
            hudControllers.Add(marker);
        }
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        base.Dispose();
        hudControllers.Clear();
        (entityView, gameView) = (null, null);
    }
}
