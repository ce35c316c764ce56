/*
 * Turns a unit's ability events into motion and effects. OnAbilityCast loads the view config and
 * makes it active, OnAbilityExecute marks the action as begun, and OnFrame closes the presentation
 * once the unit's current action is no longer the watched one. The config decides what each stage
 * does and calls back into SetOverride, SetTrigger and ScheduleClearOverride here. The active
 * config, its ability index and the entered flag belong together and are set and cleared together.
 */
using Platform.Deterministic.Frames;
using Platform.Scene.Animation;
using Platform.SceneLink;
using Velkas.Client.View.Entities;
using Velkas.Simulation.Abilities;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Events;
using Velkas.Simulation.Units;

namespace Velkas.Client.View.Abilities;

/// <summary>
/// Plays a unit's abilities: the ability's own controller over the weapon's, its triggers, a cast and an action effect,
/// and a beam on each heal. The presentation closes when the watched action is over.
/// </summary>
public sealed class AbilityEntityStateView : EntityStateView
{
    const string Tag = "[AbilityEntityStateView]";
    const int AbilityPriority = 100;

    public string resourcesPrefix = AbilityViewConfigLoader.DefaultResourcesPrefix;

    BaseEntityView? _baseView;
    Animator? _animator;
    AbilityViewConfig? _activeConfig;
    /// <summary>
    /// Slot of the cast that set _activeConfig, or -1 for none. Execute and heal tick events for
    /// another slot are ignored.
    /// </summary>
    int _activeAbilityIndex = -1;
    /// <summary>
    /// Keeps OnFrame from closing too early: between cast and execute the unit may not yet be in
    /// the watched action, which would look the same as having left it.
    /// </summary>
    bool _hasEnteredAction;
    /// <summary>
    /// Seconds until the pending override is cleared. While it is above 0, OnFrame only counts down
    /// and does not look at the watched action.
    /// </summary>
    float _endCountdown;
    string _pendingClearSource = "";
    SceneObject? _activeActionFx;

    public AbilityViewConfig? activeConfig => _activeConfig;

    public override void SetupObject(EntityView view, GameView? owner)
    {
        base.SetupObject(view, owner);
        // Both lookups may give null. Without a base view the override calls do nothing and
        // OnFrame returns early; without an animator SetTrigger only logs.
        _baseView = view.sceneObject.Get<BaseEntityView>();
        _animator = _baseView?.Animator;
        ClearState();
        SubscribeOwn<EventOnAbilityCast>(OnAbilityCast);
        SubscribeOwn<EventOnAbilityExecute>(OnAbilityExecute);
        SubscribeOwn<EventOnAbilityCastFailed>(OnAbilityCastFailed);
        SubscribeOwn<EventOnHealAllyTick>(OnHealAllyTick);
    }

    public override void ResetObject()
    {
        Unsubscribe();
        // The source name comes from the active config, so this has to run before ClearState drops
        // it.
        if (_activeConfig != null)
            ClearOverride(_activeConfig.overrideSource);
        ClearState();
        // Destroyed at once, without the fade delay that StopAndDestroyActionFx would grant.
        _activeActionFx?.Destroy();
        _activeActionFx = null;
        base.ResetObject();
    }

    /// <summary>A death, or another state that plays its own motion, ends the ability's presentation at once.</summary>
    public void ClearOverrideOnDeath()
    {
        // _activeConfig is already null while a delayed clear is waiting, hence the fallback,
        // which equals the default overrideSource of a view config. ClearState below then cancels
        // the countdown.
        ClearOverride(_activeConfig?.overrideSource ?? "Ability");
        StopAndDestroyActionFx(_activeConfig);
        ClearState();
    }

    public void SetOverride(string source, AnimatorController? controller)
    {
        AnimatorControllerOverride? controllers = _baseView?.AnimatorControllerOverride;
        Log.Info($"{Tag} SetOverride: source={source}, controller={controller?.name}, baseView={_baseView != null}, override={controllers != null}");
        if (controllers != null && controller != null)
        {
            controllers.SetOverride(source, AbilityPriority, controller);
            Log.Info($"{Tag} SetOverride: applied successfully");
        }
        else
            Log.Warning($"{Tag} SetOverride: FAILED - baseView={_baseView != null}, override={controllers != null}, controller={controller != null}");
    }

    public void ClearOverride(string source) => _baseView?.AnimatorControllerOverride?.ClearOverride(source);

    /// <summary>
    /// Only records the request; OnFrame carries it out. The delay must be above 0, since OnFrame
    /// ignores a countdown that is not, and AbilityViewConfig.OnActionEnded clears directly in that
    /// case.
    /// </summary>
    public void ScheduleClearOverride(string source, float delay) => (_pendingClearSource, _endCountdown) = (source, delay);

    public void SetTrigger(string triggerName)
    {
        Log.Info($"{Tag} SetTrigger: '{triggerName}', animator={_animator != null}");
        if (_animator == null || triggerName == "")
        {
            Log.Warning($"{Tag} SetTrigger: FAILED - animator={_animator != null}, triggerName='{triggerName}'");
            return;
        }

        _animator.SetTrigger(triggerName);
        Log.Info($"{Tag} SetTrigger: applied hash={triggerName.GetHashCode(StringComparison.Ordinal)}");
    }

    /// <summary>
    /// Places an effect at the unit's position and rotation. Returns null for a blank address, a
    /// missing entity view or a template that cannot be found, so callers must check the result.
    /// </summary>
    public SceneObject? SpawnFx(string address, bool follow)
    {
        if (string.IsNullOrWhiteSpace(address) || entityView == null)
            return null;
        ViewTemplate? template = gameView != null
            ? gameView.assetProvider.Load<ViewTemplate>(address)
            : Stage.current.assets.Load<ViewTemplate>(address);
        if (template == null)
        {
            Log.Warning($"{Tag} SpawnFx: no effect at '{address}'");
            return null;
        }

        SceneObject effect = template.Instantiate();
        SceneObject unit = entityView.sceneObject;
        (effect.position, effect.rotation) = (unit.position, unit.rotation);
        // A following effect becomes a child at the unit's origin and moves with it; any other
        // stays where the unit stood at this moment.
        if (follow)
        {
            effect.SetParent(unit, keepWorldPlacement: true);
            (effect.localPosition, effect.localRotation) = (default, Quaternion.Identity);
        }

        return effect;
    }

    public SceneObject? SpawnCastFx(AbilityViewConfig config)
    {
        if (config.castFxTemplatePath == "")
            return null;
        SceneObject? effect = SpawnFx(config.castFxTemplatePath, config.castFxFollowEntity);
        if (effect != null && config.castFxMaxDuration > 0)
            effect.DestroyAfter(config.castFxMaxDuration);
        return effect;
    }

    public SceneObject? SpawnActionFx(AbilityViewConfig config)
    {
        if (config.actionFxTemplatePath == "")
            return null;
        // _activeActionFx holds just one effect, so the earlier one must go before the field is
        // overwritten, or nothing could stop it later. The fade delay used for it is that of the
        // new config.
        StopAndDestroyActionFx(config);
        return _activeActionFx = SpawnFx(config.actionFxTemplatePath, config.actionFxFollowEntity);
    }

    public void StopAndDestroyActionFx(AbilityViewConfig? config)
    {
        if (_activeActionFx == null)
            return;
        foreach (Particles particles in _activeActionFx.GetAllInChildren<Particles>(includeInactive: true))
            particles.Stop(clear: true);
        // With the default delay of 1 the stopped effect stays one more second; a null config or a
        // delay of 0 or less removes it now.
        if (config is { actionFxDestroyDelayAfterEnd: > 0 })
            _activeActionFx.DestroyAfter(config.actionFxDestroyDelayAfterEnd);
        else
            _activeActionFx.Destroy();
        _activeActionFx = null;
    }

    /// <summary>The middle of the body, in the simulation's present.</summary>
    public static Vector3 GetSimWorldCenter(Frame frame, EntityId entity)
    {
        frame.TryGet(entity, out FixedTransform transform);
        Vector3 position = transform.position.ToVector3();
        // The body's centre is an offset in the unit's own space, so it is turned by the unit's
        // rotation and then moved to its position. A unit without BodyProps yields its plain
        // position.
        return frame.TryGet(entity, out BodyProps body)
            ? VectorUtils.LocalToGlobal(body.center.ToVector3(), position, transform.rotation.ToQuaternion())
            : position;
    }

    protected override void OnFrame()
    {
        if (!Session.isRunning || entityView == null || _baseView == null)
            return;
        if (_endCountdown > 0)
        {
            // A delay of 0.5 at 0.2 seconds a frame leaves 0.3, then 0.1, then falls below 0, so
            // the override is cleared on the third frame.
            _endCountdown -= stage.time.delta;
            if (_endCountdown > 0)
                return;
            if (_pendingClearSource != "")
                ClearOverride(_pendingClearSource);
            _pendingClearSource = "";
            (_activeConfig, _hasEnteredAction, _activeAbilityIndex) = (null, false, -1);
            return;
        }

        if (_activeConfig is not { } config || !_hasEnteredAction || config.GetWatchedActionType() == EntityActionType.None)
            return;
        // A missing frame or a missing CurrentAction proves nothing about the action, so the
        // presentation stays open; only an action that was read and differs from the watched one
        // closes it.
        if (Session.frame is not { } frame || !frame.TryGet(entity, out CurrentAction action)
            || action.actionType == config.GetWatchedActionType())
            return;
        (_activeConfig, _activeAbilityIndex, _hasEnteredAction) = (null, -1, false);
        // The fields are already reset, so the local config carries on from here. Its
        // OnActionEnded may start the countdown, which needs only the source name and not
        // _activeConfig.
        StopAndDestroyActionFx(config);
        config.OnActionEnded(this);
    }

    /// <summary>
    /// Every check comes before the first change of state, so a cast that is rejected here leaves
    /// the earlier presentation as it was.
    /// </summary>
    public void OnAbilityCast(EventOnAbilityCast cast)
    {
        if (Session.frame is not { } frame)
        {
            Log.Warning($"{Tag} OnAbilityCast: no frame");
            return;
        }

        if (!frame.Exists(cast.entity))
        {
            Log.Warning($"{Tag} OnAbilityCast: entity doesn't exist in frame");
            return;
        }

        if (!frame.TryGet(cast.entity, out AbilityInventory inventory))
        {
            Log.Warning($"{Tag} OnAbilityCast: no AbilityInventory");
            return;
        }

        // Guards the index into inventory.abilities just below.
        if (cast.abilityIndex is < 0 or >= AbilitySlots.Length)
        {
            Log.Warning($"{Tag} OnAbilityCast: bad abilityIndex={cast.abilityIndex}, length={AbilitySlots.Length}");
            return;
        }

        AbilityConfig? abilityConfig = frame.Find(inventory.abilities[cast.abilityIndex].config);
        string viewId = abilityConfig?.viewId ?? "";
        if (string.IsNullOrWhiteSpace(viewId))
        {
            // Abilities without a view id of their own are matched by config type. With the
            // default prefix a blade tornado gives "Game/AbilityViews/BladeTornado", and since
            // that contains a slash the loader uses it unchanged. The heal's entry is named
            // RepairRush, unlike its type.
            viewId = abilityConfig switch
            {
                PiercingDashAbilityConfig => resourcesPrefix + "PiercingDash",
                BladeTornadoAbilityConfig => resourcesPrefix + "BladeTornado",
                HealAllyAbilityConfig => resourcesPrefix + "RepairRush",
                _ => "",
            };
        }

        if (string.IsNullOrWhiteSpace(viewId))
        {
            Log.Warning($"{Tag} OnAbilityCast: no viewId, skipping");
            return;
        }

        if (AbilityViewConfigLoader.Load(viewId, gameView?.assetProvider, resourcesPrefix) is not { } config)
        {
            Log.Warning($"{Tag} OnAbilityCast: view config not found at Resources path '{viewId}'");
            return;
        }

        // Needed only by configs that replace the unit's controller. A heal leaves the motion
        // alone, so it can play on a unit that has no AnimatorControllerOverride.
        if (config.UsesAnimatorControllerLayer)
        {
            if (config.controller == null)
            {
                Log.Warning($"{Tag} OnAbilityCast: view config has no controller assigned");
                return;
            }

            if (_baseView == null)
            {
                Log.Warning($"{Tag} OnAbilityCast: no BaseEntityView");
                return;
            }

            if (_baseView.AnimatorControllerOverride == null)
            {
                Log.Warning($"{Tag} OnAbilityCast: the unit's view has no AnimatorControllerOverride");
                return;
            }
        }

        (_activeConfig, _hasEnteredAction, _activeAbilityIndex) = (config, false, cast.abilityIndex);
        config.OnCast(this);
        SpawnCastFx(config);
    }

    public void OnAbilityExecute(EventOnAbilityExecute execute)
    {
        if (_activeConfig is not { } config)
        {
            Log.Warning($"{Tag} OnAbilityExecute: no active config (cast may have been skipped)");
            return;
        }

        // An execute from another slot must not start the action stage of the config that is now
        // active.
        if (execute.abilityIndex != _activeAbilityIndex)
        {
            Log.Warning($"{Tag} OnAbilityExecute: abilityIndex mismatch ({_activeAbilityIndex} != {execute.abilityIndex})");
            return;
        }

        _hasEnteredAction = true;
        config.OnExecute(this);
        SpawnActionFx(config);
    }

    public void OnAbilityCastFailed(EventOnAbilityCastFailed _)
    {
        if (_activeConfig is not { } config)
            return;
        // The effect is stopped while the config is still at hand for its fade delay; OnCastFailed
        // then gives back the controller, and the state is reset last.
        StopAndDestroyActionFx(config);
        config.OnCastFailed(this);
        ClearState();
    }

    public void OnHealAllyTick(EventOnHealAllyTick tick)
    {
        if (_activeConfig is not HealAllyAbilityViewConfig config || tick.abilityIndex != _activeAbilityIndex
            || !Session.isRunning || gameView == null || Session.frame is not { } frame)
            return;
        // Both ends of the beam are read from the frame, so a tick whose healer or target no
        // longer exists draws nothing.
        if (frame.Exists(tick.entity) && frame.Exists(tick.target))
            config.SpawnHealAllyTickVisuals(gameView, GetSimWorldCenter(frame, tick.entity), GetSimWorldCenter(frame, tick.target), tick.target);
    }

    /// <summary>
    /// Resets the bookkeeping only. The controller override and the action effect live outside
    /// these fields, so a caller that ends a presentation must deal with them itself.
    /// </summary>
    void ClearState()
    {
        (_activeConfig, _pendingClearSource, _activeAbilityIndex, _hasEnteredAction, _endCountdown) = (null, "", -1, false, 0);
    }
}
