/*
 * Previews where the local player's ability will land. Each late frame OnLateFrame picks the
 * ability being aimed or waiting to be cast, works out the eye and aim points in the world, and
 * lets the view config choose between marker, arc and arrow. The Update methods create what they
 * need and move it, and the Release methods give marker and arrow back to the view pool under the
 * key they were taken with. HideAimVisuals clears everything when there is nothing to aim, on
 * reset and on destruction.
 */
using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Client.View.Abilities;
using Velkas.Client.View.Entities;
using Velkas.Simulation.Abilities;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Movement;
using Velkas.Simulation.Weapons;
using VelkasShared.Game;

namespace Velkas.Client.View.AimPreviews;

/// <summary>
/// While the local player aims an ability, and until its cast starts, shows where it will land: a mark on the ground and,
/// by the ability's presentation, the arc of a throw or the arrow of a dash.
/// </summary>
public sealed class AbilityTargetingEntityStateView : EntityStateView
{
    /// <summary>
    /// Capacity of the point buffer. At one point per TrajectoryStep, 64 points span 63/30 = 2.1
    /// seconds, so the buffer is shorter than the 3 seconds of BallisticPreviewTime.
    /// </summary>
    public const int TrajectoryPointsCount = 64;
    public const float TrajectoryStep = 1 / 30f;
    public const float BallisticPreviewTime = 3.0f;
    public const float BallisticPreviewRadius = 0.12f;
    public const string ResourcesPrefix = AbilityViewConfigLoader.DefaultResourcesPrefix;

    /// <summary>Layers 10 to 12: what a thrown ball can bounce off.</summary>
    const int LevelLayerMask = 0x1C00;

    static readonly Color trajectoryTint = new(1, 0.9f, 0.3f, 0.8f);

    SceneObject? _marker;
    /// <summary>
    /// Pool key under which _marker was taken. It is needed to give the marker back and to notice
    /// that another ability wants a different one.
    /// </summary>
    string _markerTemplateKey = "";
    SceneObject? _trajectoryLineRoot;
    /// <summary>
    /// Kept when the line is destroyed, so later aims reuse the same array.
    /// </summary>
    Vector3[]? _trajectoryPointsBuffer;
    SceneObject? _directionArrow;
    string _directionArrowTemplateKey = "";
    AbilityViewConfig? _currentViewConfig;
    AbilityConfig? _currentAbilityConfig;

    public SceneObject? marker => _marker;
    public SceneObject? directionArrow => _directionArrow;
    public PolylineView? trajectoryLine => _trajectoryLineRoot?.Get<PolylineView>();

    public override void ResetObject()
    {
        // Release reaches the pool through gameView, so the objects are given back before the base
        // reset.
        HideAimVisuals();
        base.ResetObject();
    }

    public void HideAimVisuals()
    {
        ReleaseMarker();
        ReleaseDirectionArrow();
        DestroyTrajectoryLine();
        (_currentViewConfig, _currentAbilityConfig) = (null, null);
    }

    /// <summary>The ability of a cast that waits for the unit to be free, if any.</summary>
    public AbilityConfig? GetPendingAbilityConfig(Frame frame)
    {
        // The cast data is read only when both the action's type and the data's own tag say that
        // it holds a cast.
        if (!frame.TryGet(entity, out PendingAction pending) || pending.type != PendingActionType.CastAbility
            || pending.data.tag != PendingActionDataTag.CastAbility || !frame.TryGet(entity, out AbilityInventory abilities))
            return null;
        int slot = pending.data.castAbility.abilitySlot;
        // A slot outside the inventory counts as no pending ability.
        return slot is >= 0 and < AbilitySlots.Length ? frame.Find(abilities.abilities[slot].config) : null;
    }

    protected override void OnLateFrame()
    {
        Frame? frame = RunningFrame();
        if (frame == null || gameView?.localPlayerUiController?.activeEntity != entity || entityView == null)
        {
            HideAimVisuals();
            return;
        }

        // An aim in progress wins over a waiting cast. The controlEntity check keeps an aim that
        // belongs to another unit from showing here; once the aim ends, the pending cast keeps the
        // preview up.
        AbilityConfig? ability = gameView.input is { lookInputMode: { ability: { } aimed } mode } && mode.controlEntity == entity
            ? aimed
            : GetPendingAbilityConfig(frame);
        if (ability == null || !frame.TryGet(entity, out Look look))
        {
            HideAimVisuals();
            return;
        }

        SceneObject body = entityView.sceneObject;
        Vector3 position = body.position;
        Vector3 eye = position + Vector3.Transform(look.eyePoint.ToVector3(), body.rotation);
        // aimTargetPoint is measured from the eye and eyePoint from the body, so they are added
        // before the turn into the world. For an unturned body at the origin, an eye of (0, 1.5,
        // 0) and a target of (0, -1.5, 8) give the ground point (0, 0, 8).
        Vector3 aim = position + Vector3.Transform((look.aimTargetPoint + look.eyePoint).ToVector3(), body.rotation);
        AbilityViewConfig? viewConfig = AbilityViewConfigLoader.Load(ability.viewId, gameView.assetProvider, ResourcesPrefix);
        (_currentViewConfig, _currentAbilityConfig) = (viewConfig, ability);

        // Each branch also removes the visuals it does not use, because the ability can change
        // from one frame to the next without a hide between. A missing view config falls to the
        // plain marker.
        switch (viewConfig?.aimVisualization ?? AimVisualizationType.DefaultMarker)
        {
            case AimVisualizationType.DirectionArrow:
                UpdateDirectionArrow(position, aim, viewConfig, ability);
                // Tested here because UpdateTargetMarker would put the default marker in place of
                // an empty path, and an arrow should have a marker only when its config names one.
                if (!string.IsNullOrEmpty(viewConfig?.targetMarkerTemplatePath))
                    UpdateTargetMarker(aim, viewConfig);
                else
                    ReleaseMarker();
                DestroyTrajectoryLine();
                break;
            case AimVisualizationType.Trajectory:
                UpdateTargetMarker(aim, viewConfig);
                UpdateTrajectoryLine(frame, entity, eye, aim, viewConfig, ability);
                ReleaseDirectionArrow();
                break;
            default:
                UpdateTargetMarker(aim, viewConfig);
                DestroyTrajectoryLine();
                ReleaseDirectionArrow();
                break;
        }
    }

    public void UpdateTargetMarker(Vector3 aimWorld, AbilityViewConfig? viewConfig)
    {
        string key = string.IsNullOrEmpty(viewConfig?.targetMarkerTemplatePath)
            ? TemplatePathGame.groundAimCursorMarker
            : viewConfig.targetMarkerTemplatePath;
        if (_marker == null || key != _markerTemplateKey)
        {
            // Must come before the key changes, since the old marker goes back under the old key.
            // If Take then gives null, the next frame tries again.
            ReleaseMarker();
            _marker = Take(key);
            _markerTemplateKey = key;
            _marker?.SetParent(null);
        }

        if (_marker == null)
            return;
        _marker.isActive = true;
        _marker.position = aimWorld;
    }

    public void UpdateDirectionArrow(Vector3 entityPos, Vector3 aimWorld, AbilityViewConfig? viewConfig, AbilityConfig abilityConfig)
    {
        Vector3 towards = aimWorld - entityPos;
        // Below a distance of about 0.03, the root of 0.001, there is no steady direction to
        // normalize, so the arrow is dropped.
        if (towards.LengthSquared() < 0.001f)
        {
            ReleaseDirectionArrow();
            return;
        }

        string key = string.IsNullOrEmpty(viewConfig?.directionArrowTemplatePath)
            ? TemplatePathGame.directionArrowMarker
            : viewConfig.directionArrowTemplatePath;
        if (_directionArrow == null || key != _directionArrowTemplateKey)
        {
            ReleaseDirectionArrow();
            _directionArrow = Take(key);
            _directionArrowTemplateKey = key;
            if (_directionArrow == null && key != TemplatePathGame.directionArrowMarker)
            {
                Log.Warning($"[AimArrow] Pool.Take('{key}') returned null, trying default");
                _directionArrow = Take(TemplatePathGame.directionArrowMarker);
                // The stored key has to name the template really taken, or the arrow would go back
                // to the pool under the wrong one.
                _directionArrowTemplateKey = TemplatePathGame.directionArrowMarker;
            }

            if (_directionArrow == null)
                Log.Error($"[AimArrow] No arrow at '{key}' nor at '{TemplatePathGame.directionArrowMarker}'");
            _directionArrow?.SetParent(null);
        }

        if (_directionArrow == null)
            return;
        float range = abilityConfig.targeting.directionRange.ToFloat();
        _directionArrow.isActive = true;
        _directionArrow.position = entityPos;
        _directionArrow.rotation = Rotation.Facing(Vector3.Normalize(towards));
        // Only the length is stretched: a range of 6 gives a scale of (1, 1, 6), and a range of
        // 0.01 or less keeps the template's length at 1.
        _directionArrow.localScale = new Vector3(1, 1, range > 0.01f ? range : 1);
    }

    public void UpdateTrajectoryLine(
        Frame frame, EntityId entityRef, Vector3 eyeWorld, Vector3 aimWorld, AbilityViewConfig? viewConfig, AbilityConfig abilityConfig)
    {
        if (_trajectoryLineRoot == null)
        {
            _trajectoryLineRoot = new SceneObject("AbilityAimTrajectoryLine");
            _trajectoryLineRoot.Add(new PolylineView
            {
                startWidth = 0.08f,
                endWidth = 0.02f,
                color = trajectoryTint,
                material = Material.transparent,
            });
            _trajectoryPointsBuffer ??= new Vector3[TrajectoryPointsCount];
        }

        // Never null here: the array is made together with the first line object and is not
        // dropped with it.
        Vector3[] buffer = _trajectoryPointsBuffer!;
        int count = SimulatedThrow(frame, entityRef, abilityConfig, buffer);
        // No simulated flight was found, so a plain arc from the eye to the aim point is drawn. It
        // takes speed and gravity from the view config, and values too close to zero are replaced:
        // a launch force of 0 becomes 20.
        if (count <= 0)
        {
            float speed = viewConfig is { trajectoryLaunchForce: > 0.01f } ? viewConfig.trajectoryLaunchForce : 20;
            float gravity = viewConfig != null && MathF.Abs(viewConfig.trajectoryGravity) > 0.01f
                ? viewConfig.trajectoryGravity
                : AimTrajectoryUtils.DefaultGravityY;
            count = AimTrajectoryUtils.GetTrajectoryArc(eyeWorld, aimWorld, speed, gravity, useHighArc: false, buffer);
        }

        if (count > 0 && _trajectoryLineRoot.Get<PolylineView>() is { } line)
            line.SetPoints(buffer.AsSpan(0, count));
    }

    public void ReleaseMarker()
    {
        Release(_marker, _markerTemplateKey);
        _marker = null;
    }

    public void ReleaseDirectionArrow()
    {
        Release(_directionArrow, _directionArrowTemplateKey);
        _directionArrow = null;
    }

    public void DestroyTrajectoryLine()
    {
        // The line is built in code and does not come from the pool, so it is destroyed and not
        // released.
        _trajectoryLineRoot?.Destroy();
        _trajectoryLineRoot = null;
    }

    protected override void OnDestroyed() => HideAimVisuals();

    /// <summary>The flight that the match itself would give the throw, bounces included.</summary>
    static int SimulatedThrow(Frame frame, EntityId thrower, AbilityConfig abilityConfig, Vector3[] buffer)
    {
        // Returns 0, which sends the caller to its plain arc, for an ability that is not a
        // ballistic throw, for a projectile that is not a BulletConfig and for a thrower without a
        // transform.
        if (abilityConfig is not BallisticThrowAbilityConfigBase thrown || frame.Find(thrown.spawnBulletConfig) is not BulletConfig bullet
            || !frame.Has<FixedTransform>(thrower))
            return 0;
        var gravity = new Vector3(0, MagicNumbers.gravity.y.ToFloat(), 0);
        var source = BallisticUtils.GetBallisticSourcePosition(frame, thrower, thrown.spawnPositionOffset);
        var target = BallisticUtils.GetBallisticTargetPosition(
            frame, thrower, thrown.spawnPositionOffset, thrown.maxDistance, source,
            AbilityTargetingResolve.AimRaycastMask(thrown.targeting), thrown.targeting.aimAssistRequiredTraits);
        // Start and velocity come from the throw's own settings. When no velocity can be found,
        // the plain arc takes over here too.
        if (!BallisticUtils.TryGetBallisticShotVelocity(
            frame, thrower, thrown.spawnPositionOffset, target, thrown.spawnBulletForce, thrown.ShouldUseHighArc(),
            thrown.useDynamicLaunchForce, thrown.throwAngleDeg, out var from, out var velocity))
            return 0;
        int bounces = bullet.ResolveAimPreviewMaxBounces();
        // Without bounces the arc is pure arithmetic; with them the sampler also needs the frame,
        // the ball's radius and the layers it can strike. Both write into the buffer and return
        // the count of points used.
        return bounces <= 0
            ? AimTrajectoryUtils.SampleBallisticArcToBuffer(
                from.ToVector3(), velocity.ToVector3(), gravity, BallisticPreviewTime, TrajectoryStep, buffer)
            : AimTrajectoryUtils.SampleBallisticArcWithBouncesToBuffer(
                frame, from.ToVector3(), velocity.ToVector3(), gravity, BallisticPreviewTime, TrajectoryStep,
                BallisticPreviewRadius, bullet.ResolveAimPreviewRestitution().ToFloat(), bounces, LevelLayerMask, buffer);
    }

    SceneObject? Take(string key)
    {
        if (gameView?.viewsPool is not { } pool)
            return null;
        // A failing template is logged and turned into null, so callers treat it just like a
        // missing pool and the frame goes on.
        try
        {
            return pool.Take(key);
        }
        catch (Exception exception)
        {
            Log.Error($"[AimArrow] No template at '{key}': {exception.Message}");
            return null;
        }
    }

    void Release(SceneObject? shown, string key)
    {
        // An object that was already destroyed, or was never taken, must not enter the pool.
        if (shown.IsAlive() && gameView?.viewsPool is { } pool)
            pool.Release(key, shown!);
    }
}
