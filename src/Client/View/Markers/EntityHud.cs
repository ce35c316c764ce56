/*
 * Ties HUD elements to one entity's view and lets them follow a point above its body. Initialize
 * stores the view and match before running the parameterless Initialize, then the following kind
 * works out its offset once from the current frame. ResetObject undoes the binding, and a new
 * Initialize can set another.
 */
using Platform.SceneLink;
using Velkas.Client.View.Entities;
using Velkas.Simulation.Units;

namespace Velkas.Client.View.Markers;

/// <summary>A HUD element that belongs to one entity.</summary>
public class EntityHud : UiElement
{
    public BaseEntityView? entityView;
    public GameView? gameView;

    public virtual void Initialize(BaseEntityView view, GameView? match)
    {
        (entityView, gameView) = (view, match);
        Initialize();
    }

    public virtual void ResetObject() => (entityView, gameView) = (null, null);
}

/// <summary>Stays on the point just above its entity's body.</summary>
public class SimpleEntityHud : EntityHud
{
    public UiFollow? uiFollow;

    public override void Initialize(BaseEntityView view, GameView? match)
    {
        base.Initialize(view, match);
        uiFollow ??= sceneObject.Get<UiFollow>();
        if (uiFollow == null)
            return;
        // Without a bound entity, a frame or body data the default gives a zero offset, so the
        // label sits at the view's own position.
        BodyProps body = view.EntityView is { } bound && Session.frame is { } frame && frame.TryGet(bound.entity, out BodyProps found)
            ? found
            : default;
        Vector3 center = body.center.ToVector3();
        // A centre height of 1 and a radius of 0.5 put the label 1.5 above the origin.
        uiFollow.offset = new Vector3(center.X, center.Y + body.sizeRadius.ToFloat(), center.Z);
        uiFollow.camera = HudCameras.Find();
        uiFollow.SetTarget(view.sceneObject);
    }

    public override void ResetObject()
    {
        uiFollow?.SetTarget(null);
        uiFollow?.camera = null;
        base.ResetObject();
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        uiFollow?.SetTarget(null);
        uiFollow?.camera = null;
        base.Dispose();
    }
}

/// <summary>The same follow label, from its own template, for looking into the match.</summary>
public sealed class DebugEntityHud : SimpleEntityHud;
