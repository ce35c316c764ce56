using Platform.Scene.Animation;
using Velkas.Simulation.Abilities;
using Velkas.Simulation.Actions;

namespace Velkas.Client.View.Abilities;

/// <summary>What an ability shows while it plays: a way of moving, a cast effect and an action effect.</summary>
public abstract class AbilityViewConfig
{
    public const string TriggerCast = "Cast";
    public const string TriggerAction = "Action";
    public const string TriggerEnd = "End";

    public string name = "";
    public string overrideSource = "Ability";
    public AnimatorController? controller;

    /// <summary>The unit action whose end closes the presentation; None never closes it.</summary>
    public EntityActionType watchedActionType;

    /// <summary>Seconds between the action's end and the return of the unit's own controller.</summary>
    public float endStateDuration;

    public AimVisualizationType aimVisualization = AimVisualizationType.DefaultMarker;
    public string directionArrowTemplatePath = "";
    public string targetMarkerTemplatePath = "";
    public float trajectoryLaunchForce = 20;
    public float trajectoryGravity = -20;
    public string castFxTemplatePath = "";
    public bool castFxFollowEntity;

    /// <summary>Seconds; above 0 the cast effect is destroyed after that long.</summary>
    public float castFxMaxDuration;

    public string actionFxTemplatePath = "";
    public bool actionFxFollowEntity;

    /// <summary>Seconds that a stopped action effect stays, for its particles to fade.</summary>
    public float actionFxDestroyDelayAfterEnd = 1;

    public virtual bool UsesAnimatorControllerLayer => true;

    public abstract bool Matches(AbilityConfig abilityConfig);

    public virtual EntityActionType GetWatchedActionType() => watchedActionType;

    public virtual void OnCast(AbilityEntityStateView view)
    {
        Log.Info($"[AbilityViewConfig] OnCast: config={name}, overrideSource={overrideSource}, controller={controller?.name}");
        if (controller != null)
            view.SetOverride(overrideSource, controller);
        else
            Log.Warning("[AbilityViewConfig] OnCast: controller is null!");
    }

    public virtual void OnExecute(AbilityEntityStateView view)
    {
    }

    public virtual void OnCastFailed(AbilityEntityStateView view) => view.ClearOverride(overrideSource);

    public virtual void OnActionEnded(AbilityEntityStateView view)
    {
        if (endStateDuration > 0)
            view.ScheduleClearOverride(overrideSource, endStateDuration);
        else
            view.ClearOverride(overrideSource);
    }
}

/// <summary>A crouch, a long action and a recovery, each started by its trigger.</summary>
public abstract class StagedAbilityViewConfig : AbilityViewConfig
{
    public override void OnCast(AbilityEntityStateView view)
    {
        base.OnCast(view);
        view.SetTrigger(TriggerCast);
    }

    public override void OnExecute(AbilityEntityStateView view) => view.SetTrigger(TriggerAction);

    public override void OnActionEnded(AbilityEntityStateView view)
    {
        view.SetTrigger(TriggerEnd);
        base.OnActionEnded(view);
    }
}

public sealed class BladeTornadoAbilityViewConfig : StagedAbilityViewConfig
{
    public override bool Matches(AbilityConfig abilityConfig) => abilityConfig is BladeTornadoAbilityConfig;
}

public sealed class PiercingDashAbilityViewConfig : StagedAbilityViewConfig
{
    public override bool Matches(AbilityConfig abilityConfig) => abilityConfig is PiercingDashAbilityConfig;
}

/// <summary>Also serves throws of other kinds, self-heals and summons, which show the same way.</summary>
public sealed class GrenadeAbilityViewConfig : AbilityViewConfig
{
    public override bool Matches(AbilityConfig abilityConfig) => abilityConfig is GrenadeAbilityConfig;
}

public sealed class GrenadeLauncherAbilityViewConfig : AbilityViewConfig
{
    public override bool Matches(AbilityConfig abilityConfig) => abilityConfig is GrenadeLauncherAbilityConfig;
}
