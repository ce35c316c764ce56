/*
 * Ties a component to one entity view and its match, then undoes the tie on disposal. The
 * two-argument Initialize stores both references before it calls the parameterless one, so
 * overrides of the latter can already read them. The debug variant takes its label from the
 * match's pool there and returns it in Dispose.
 */
using Velkas.Client.View.Entities;

namespace Velkas.Client.View.Markers;

/// <summary>One kind of HUD over an entity. Its disposal removes this component alone.</summary>
public abstract class EntityHudController : ZorvBehaviour
{
    public BaseEntityView? entityView;
    public GameView? gameView;

    public virtual void Initialize(BaseEntityView view, GameView? match)
    {
        (entityView, gameView) = (view, match);
        DontDestroyOnDispose();
        Initialize();
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        base.Dispose();
        (entityView, gameView) = (null, null);
    }
}

/// <summary>A label over an entity for looking into the match. Nothing in the game creates it.</summary>
public sealed class DebugEntityHudController : EntityHudController
{
    public DebugEntityHud? hud;

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        if (gameView?.viewsPool is { } pool && entityView != null)
        {
            hud = pool.Take(TemplatePathGame.debugEntityHud).Get<DebugEntityHud>();
            hud?.sceneObject.SetParent(gameView.ui?.markerContainer.sceneObject);
            hud?.Initialize(entityView, gameView);
        }

        return true;
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        // The pool is reached through gameView, which base.Dispose sets to null, so the label has
        // to go back before that call.
        if (hud.IsAlive() && gameView?.viewsPool is { } pool)
        {
            hud.ResetObject();
            pool.Release(TemplatePathGame.debugEntityHud, hud.sceneObject);
        }

        hud = null;
        base.Dispose();
    }
}
