/*
 * Each late frame compares the unit's health with the values remembered from the last one and,
 * through UpdateHealthHud, takes a bar from the views pool, updates it or counts down to its
 * return. UpdateTeamColor then tints whatever bar is up. The remembered values, the countdown and
 * the bar itself are the shared state, and ResetObject hands the bar back before the view is
 * reused.
 */
using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Client.View.Markers;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;

namespace Velkas.Client.View.Entities;

/// <summary>
/// Shows a unit's health bar, in its team's colour, while its health changes: each drop restarts a count of
/// <see cref="showDelayMax"/> seconds, healing holds it, and the bar goes when the count runs out.
/// </summary>
public sealed class HealthEntityStateView : EntityStateView
{
    public const float showDelayMax = 3.0f;

    UnitHealthHud? healthHud;
    float showDelay;
    float lastHealthValue;
    float lastHealthMaxValue;

    public UnitHealthHud? shownHud => healthHud;

    public override void ResetObject()
    {
        // Goes ahead of the base reset because handing the bar back works through gameView. With
        // the remembered values at zero, a unit at 100 of 100 counts as changed on its next update
        // and shows its bar.
        DestroyHealthHud();
        (lastHealthValue, lastHealthMaxValue) = (0, 0);
        base.ResetObject();
    }

    public void UpdateHealthHud(Frame frame)
    {
        bool hasHealth = frame.TryGet(entity, out Health health);
        float value = health.health.ToFloat(), max = health.healthMax.ToFloat();
        // Only a frame that changes health or its maximum comes in here, and such a frame takes
        // nothing off the countdown.
        if (hasHealth && (value != lastHealthValue || max != lastHealthMaxValue))
        {
            if (healthHud == null)
            {
                showDelay = showDelayMax;
                CreateHealthHud(frame);
            }

            if (healthHud!.Follow() is { } follow && follow.target != entityView!.sceneObject)
                follow.SetTarget(entityView.sceneObject);
            if (healthHud.healthBar is { } bar)
            {
                if (bar.health > value)
                    showDelay = showDelayMax;
                bar.SetHealth(value, max);
            }
        }
        else
        {
            // A bar made by a direct call to CreateHealthHud may have no time left, so it gets the
            // full count. With no bar the count just runs round, and DestroyHealthHud returns
            // early.
            if (showDelay <= 0)
                showDelay = showDelayMax;
            showDelay = MathF.Max(showDelay - stage.time.delta, 0);
            if (showDelay == 0)
                DestroyHealthHud();
        }

        if (hasHealth)
            (lastHealthValue, lastHealthMaxValue) = (value, max);
    }

    public void UpdateTeamColor(Frame frame)
    {
        if (healthHud?.healthBar is not { } bar || gameView?.localPlayerUiController is not { } local)
            return;
        frame.TryGet(entity, out Team team);
        bool hasTeam = frame.Has<Team>(entity);
        Color color;
        // The order matters: the controlled unit would also pass the ally check. Team 0 is neutral
        // unless the controlled unit's team is 0 too.
        if (!local.controlEntity.isNone && local.controlEntity == entity)
            color = gameView.teamColorSelected;
        else if (!local.playerEntity.isNone && frame.TryGet(entity, out PlayerLink link) && link.playerEntity == local.playerEntity)
            color = gameView.teamColorTeamMate;
        else if (hasTeam && frame.TryGet(local.controlEntity, out Team controlTeam) && controlTeam.teamId == team.teamId)
            color = gameView.teamColorAlly;
        else if (hasTeam && team.teamId != 0)
            color = gameView.teamColorEnemy;
        else
            color = gameView.teamColorNeutral;
        bar.SetProgressColor(color);
    }

    public void CreateHealthHud(Frame frame)
    {
        if (healthHud != null)
            throw new InvalidOperationException("The unit shows a health bar already.");
        if (gameView != null)
            healthHud = UnitFollowHud.TakeOver<UnitHealthHud>(gameView, frame, entity, TemplatePathGame.unitHealthHud);
    }

    public void DestroyHealthHud()
    {
        if (healthHud == null)
            return;
        healthHud.ResetObject();
        healthHud.uiFollow?.camera = null;
        gameView?.viewsPool.Release(TemplatePathGame.unitHealthHud, healthHud.sceneObject);
        healthHud = null;
    }

    protected override void OnLateFrame()
    {
        if (RunningFrame() is not { } frame)
            return;
        // Health goes first so that a bar made in this frame gets its colour in the same frame.
        UpdateHealthHud(frame);
        UpdateTeamColor(frame);
    }
}
