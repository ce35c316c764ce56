/*
 * Keeps a pooled action bar in step with a unit's CurrentAction. On each late frame, while the
 * view is bound and the match runs, UpdateActionHud decides whether a bar is due, takes one if
 * none is held, points it at its target and passes on the elapsed and total time. Once the action
 * no longer qualifies, or the view is reset, the bar goes back to the pool.
 */
using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Client.View.Markers;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Interactions;
using Velkas.Simulation.Units;

namespace Velkas.Client.View.Entities;

/// <summary>Shows how far a unit has got with opening, picking up, reviving or leaving, over what it works on.</summary>
public sealed class CurrentActionEntityStateView : EntityStateView
{
    /// <summary>A bool that the unit's controllers may use for a working pose.</summary>
    public const string interactingParamName = "Interacting";

    UnitActionHud? currentActionHud;

    public UnitActionHud? shownHud => currentActionHud;

    public override void ResetObject()
    {
        // Must precede the base call, which clears gameView; without it the bar could not be
        // returned to the pool.
        DestroyActionHud();
        base.ResetObject();
    }

    public void UpdateActionHud(Frame frame)
    {
        bool hasAction = frame.TryGet(entity, out CurrentAction action);
        bool isInteracting = InteractUtils.IsInteracting(frame, entity);
        entityView?.sceneObject.Get<BaseEntityView>()?.Animator?.SetBool(interactingParamName, isInteracting);
        // Leaving an area shows a bar by itself; other actions need the unit to be interacting as
        // well.
        if (!hasAction || (action.actionType != EntityActionType.LeaveArea && !isInteracting))
        {
            DestroyActionHud();
            return;
        }

        // The bar hangs over the leaving unit itself, otherwise over the interaction's target. The
        // tag is checked first because interactData is only meaningful under it.
        EntityId target = action.actionType == EntityActionType.LeaveArea ? entity
            : action.actionData.tag == ActionDataTag.InteractData ? action.actionData.interactData.targetEntity : EntityId.none;
        SceneObject? targetView = gameView?.entityViewUpdater?.GetView(target)?.sceneObject;
        if (currentActionHud == null)
            CreateActionHud(frame, target);
        // The target or its view can change while the bar is held, so the two are compared on each
        // update.
        if (currentActionHud?.Follow() is { } follow && follow.target != targetView)
            follow.SetTarget(targetView);
        currentActionHud?.SetProgress(action.actionTimeElapsed.ToFloat(), action.actionDuration.ToFloat());
    }

    public void CreateActionHud(Frame frame, EntityId targetEntity)
    {
        // Callers must release the held bar first, since overwriting the field would lose it to
        // the pool.
        if (currentActionHud != null)
            throw new InvalidOperationException("The unit shows an action bar already.");
        if (gameView != null)
            currentActionHud = UnitFollowHud.TakeOver<UnitActionHud>(gameView, frame, targetEntity, TemplatePathGame.unitActionHud);
    }

    public void DestroyActionHud()
    {
        if (currentActionHud == null)
            return;
        currentActionHud.ResetObject();
        gameView?.viewsPool.Release(TemplatePathGame.unitActionHud, currentActionHud.sceneObject);
        currentActionHud = null;
    }

    protected override void OnLateFrame()
    {
        if (RunningFrame() is { } frame)
            UpdateActionHud(frame);
    }
}
