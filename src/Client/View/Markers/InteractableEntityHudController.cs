/*
 * Polls whether the controlled unit could use this entity and swaps a pooled HUD to match.
 * GetHudTemplateKey turns the current frame into a pool key or null, and SetHud acts only when
 * that key differs from the one shown. Initialize looks once at once, Tick repeats the look on a
 * countdown, and Dispose passes null so that the HUD returns to the pool.
 */
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.SceneLink;
using Velkas.Simulation.Interactions;
using Velkas.Simulation.Movement;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;

namespace Velkas.Client.View.Markers;

/// <summary>
/// Shows the interaction marker over its entity while the controlled unit could use it. Each marker looks again every
/// quarter second, the markers of different entities spread over that time.
/// </summary>
public sealed class InteractableEntityHudController : EntityHudController
{
    /// <summary>Seconds between looks.</summary>
    public static float updateDelayMax = 0.25f;

    public static Fixed distanceMax => 30;

    public EntityHud? hud;

    /// <summary>The pool key of the HUD shown; empty for none.</summary>
    public string hudTemplateKey = "";

    public float updateDelay;

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        updateDelay = Random.Shared.NextSingle() * updateDelayMax;
        callTick = true;
        SetHud(GetHudTemplateKey());
        return true;
    }

    /// <summary>
    /// Null stands for no marker. The cheaper checks for existence, team and distance come before
    /// the full interaction test.
    /// </summary>
    public string? GetHudTemplateKey()
    {
        if (Session.frame is not { } frame || gameView?.localPlayerUiController is not { } hudController
            || entityView?.EntityView is not { } view)
        {
            return null;
        }

        // Team and controller are read from the player entity, while distance and interaction are
        // measured from the unit it controls, which may be none or already gone from the frame.
        EntityId player = hudController.playerEntity;
        if (!frame.TryGet(player, out PlayerController controller) || !frame.TryGet(player, out Team playerTeam)
            || controller.controlEntity.isNone || !frame.Exists(controller.controlEntity))
        {
            return null;
        }

        EntityId entity = view.entity;
        if (!frame.Exists(entity))
            return null;

        // Other teams' player units never get a marker.
        if (frame.Has<PlayerLink>(entity) && frame.TryGet(entity, out Team team)
            && playerTeam.teamId != 0 && team.teamId != 0 && team.teamId != playerTeam.teamId)
        {
            // Team 0 on either side bypasses this exit: teams 1 and 2 end here, teams 1 and 0 go
            // on to the distance check.
            return null;
        }

        FixedVector3 from = Center(frame, controller.controlEntity);
        // Measured to the entity's edge, not its centre: centres 31 apart with an entity radius of
        // 2 give 29, which is within distanceMax.
        Fixed reach = FixedVector3.Distance(from, Center(frame, entity)) - BodyUtils.GetRadius(frame, entity);
        if (reach > distanceMax)
            return null;
        return InteractUtils.CanInteract(frame, controller.controlEntity, entity, out _)
            ? TemplatePathGame.uiMarkerInteract
            : null;
    }

    public void SetHud(string? templateKey)
    {
        templateKey ??= "";
        if (templateKey == hudTemplateKey)
            return;
        IViewsPool? pool = gameView?.viewsPool;
        if (hud.IsAlive())
        {
            // The old HUD must go back under the key it was taken with, so hudTemplateKey is
            // overwritten only after the release.
            hud.ResetObject();
            pool?.Release(hudTemplateKey, hud.sceneObject);
        }

        hud = null;
        hudTemplateKey = templateKey;
        if (templateKey == "" || pool == null || entityView == null)
            return;
        SceneObject shown = pool.Take(templateKey);
        shown.SetParent(gameView?.ui?.markerContainer.sceneObject);
        hud = shown.Get<EntityHud>();
        hud?.Initialize(entityView, gameView);
    }

    public void UpdateHud() => SetHud(GetHudTemplateKey());

    public override void Dispose()
    {
        if (isDisposed)
            return;
        // Runs before base.Dispose, which clears the gameView that leads to the pool.
        SetHud(null);
        base.Dispose();
    }

    protected override void Tick()
    {
        if (updateDelay <= 0)
            return;
        updateDelay -= stage.time.delta;
        if (updateDelay > 0)
            return;
        // Restarts from the full delay without carrying over the overshoot: with 0.02 left and a
        // tick of 0.05, the next look is still 0.25 seconds away.
        updateDelay = updateDelayMax;
        SetHud(GetHudTemplateKey());
    }

    /// <summary>The body's centre, turned with the way the unit looks.</summary>
    static FixedVector3 Center(Frame frame, EntityId entity)
    {
        if (!frame.TryGet(entity, out FixedTransform placed))
            return default;
        if (!frame.TryGet(entity, out BodyProps body))
            return placed.position;
        // A zero look direction gives no facing to build a rotation from, so the transform's
        // rotation then stands alone.
        FixedQuaternion facing = frame.TryGet(entity, out Look look) && look.lookDirection.lengthSquared > 0
            ? placed.rotation * FixedQuaternion.LookRotation(look.lookDirection)
            : placed.rotation;
        return placed.position + facing * body.center;
    }
}
