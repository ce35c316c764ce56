/*
 * Carries an entity's view object from creation to its delayed end. OnCreated finds the
 * EntityView, hooks its two events and collects the state views. The instantiated event binds
 * those views to the entity and the game view; the destroyed event unbinds them and starts the
 * countdown that OnFrame runs. Subclasses join in through the virtual methods for events and
 * internal objects.
 */
using Platform.Deterministic.Sessions;
using Platform.Scene.Animation;
using Platform.SceneLink;
using Velkas.Client.View.Weapons;

namespace Velkas.Client.View.Entities;

/// <summary>
/// Binds an entity's view object to the state views on it, and owns the animator through which they play. After its
/// entity has gone the object lingers for <see cref="destroyDelay"/> seconds with its last look, then destroys itself.
/// </summary>
public abstract class BaseEntityView : Component
{
    public Animator? animator;
    public AnimatorControllerOverride? animatorControllerOverride;

    /// <summary>Seconds.</summary>
    public float destroyDelay;

    /// <summary>
    /// Filled once in OnCreated, so a state view added to the object later is neither set up nor
    /// reset from here.
    /// </summary>
    readonly List<EntityStateView> stateViews = [];
    EntityView? entityView;
    GameView? gameView;
    AnimatorController? originalAnimatorController;
    bool isDestroying;

    public EntityView? EntityView => entityView;
    public GameView? GameView => gameView;
    public Animator? Animator => animator;
    public AnimatorControllerOverride? AnimatorControllerOverride => animatorControllerOverride;

    /// <summary>Puts a controller on the animator directly; an empty path restores the one it had at creation.</summary>
    public void SetAnimatorController(string? animatorControllerPath)
    {
        if (animator == null)
            return;
        string? address = WeaponViewConfig.ResolveAnimationControllerAddress(animatorControllerPath);
        // Without an address, or before the entity is instantiated and gameView is set, nothing is
        // loaded and the original controller returns.
        AnimatorController? loaded = string.IsNullOrEmpty(address) ? null : gameView?.assetProvider.Load<AnimatorController>(address);
        animator.controller = loaded ?? originalAnimatorController;
    }

    protected override void OnCreated()
    {
        entityView = sceneObject.Get<EntityView>();
        if (entityView != null)
        {
            entityView.instantiated += OnEntityInstantiated;
            entityView.destroyed += OnEntityDestroyed;
        }

        // Must be read before SetDefaultController, whose Apply may put another controller on the
        // animator.
        originalAnimatorController = animator?.controller;
        animatorControllerOverride ??= sceneObject.Get<AnimatorControllerOverride>();
        if (animatorControllerOverride != null && originalAnimatorController != null)
            animatorControllerOverride.SetDefaultController(originalAnimatorController);
        foreach (Component component in sceneObject.components)
        {
            if (component is EntityStateView stateView)
                stateViews.Add(stateView);
        }
    }

    protected virtual void OnEntityInstantiated(SimulationGame game)
    {
        gameView = GameView.instance;
        // Subscriptions and internal objects come first, so that they exist when the state views
        // are set up. The HUDs hear of the entity last, when the view is complete.
        SubscribeEvents();
        CreateInternalObjects();
        foreach (EntityStateView stateView in stateViews)
            stateView.SetupObject(entityView!, gameView);
        gameView?.entityHuds?.OnEntityCreated(game.predictedFrame, this);
    }

    protected virtual void OnEntityDestroyed(SimulationGame game)
    {
        // The HUDs are told first, while the state views are still bound and the internal objects
        // still exist.
        gameView?.entityHuds?.OnEntityDestroyed(game.predictedFrame, this);
        UnsubscribeEvents();
        DestroyInternalObjects();
        foreach (EntityStateView stateView in stateViews)
            stateView.ResetObject();
        isDestroying = true;
    }

    protected virtual void SubscribeEvents()
    {
    }

    protected virtual void UnsubscribeEvents() => Session.Unsubscribe(this);

    protected virtual void CreateInternalObjects()
    {
    }

    protected virtual void DestroyInternalObjects()
    {
    }

    protected override void OnFrame()
    {
        if (!isDestroying)
            return;
        // The field itself is used up: with 1 second and frames of 0.25 the fourth frame destroys
        // the object, with 0 the first one does.
        destroyDelay -= stage.time.delta;
        if (destroyDelay <= 0)
            sceneObject.Destroy();
    }

    protected override void OnDestroyed()
    {
        // After a normal despawn this is the second call, so an override of DestroyInternalObjects
        // must bear being repeated.
        DestroyInternalObjects();
        if (entityView != null)
        {
            entityView.instantiated -= OnEntityInstantiated;
            entityView.destroyed -= OnEntityDestroyed;
        }

        (entityView, gameView) = (null, null);
    }
}

/// <summary>The entity view placed on templates.</summary>
public sealed class SimpleEntityView : BaseEntityView;
