/*
 * Works out the look vector that each tick's input carries, and keeps the aiming cursor and its
 * ground marker. Each frame GameInput calls UpdateLookInputMode, which resets the cursor when the
 * mode changes, and then UpdateLookCursorMarker, which places the marker. Each polled tick calls
 * LookPollInput, which steers the cursor in a cursor mode and then returns a vector according to
 * the mode and camera. The steps share lookCursorPosition, lookRangeMax and cursorMarkerOffsetY,
 * which SetLookInputMode prepares for the aimed ability or gun. The marker is borrowed from the
 * views pool and goes back through ResetLookCursorMarker.
 */
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.SceneLink;
using Velkas.Client.View.MatchCamera;
using Velkas.Simulation.Abilities;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Movement;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.View.PlayerInput;

/// <summary>
/// How the steered unit looks: at the camera's centre in third person, turned by the stick from above, or at a cursor on
/// the ground while an ability is aimed or a gun is carried from above. The cursor is kept relative to the unit, in
/// world axes.
/// </summary>
public sealed class GameLookInput(GameInput input)
{
    /// <summary>Layers 10 to 12: the map's obstacles and ground.</summary>
    public const int groundLayerMask = 0x1C00;

    /// <summary>Obstacles and units, for the third-person look.</summary>
    public const int lookLayerMask = 0x119C00;

    /// <summary>
    /// Compared with raw squared lengths: a stick or an old cursor below it counts as no input.
    /// </summary>
    const long cursorKeptRaw = 8;
    /// <summary>
    /// Compared with the raw length of the stick, not its square. Above it the cursor moves by a
    /// fixed step per tick instead of at a speed.
    /// </summary>
    const long stickJumpRaw = 68813;

    /// <summary>
    /// Half of the vertical ray that finds the ground: it runs from 300 above a point to 300 below
    /// it.
    /// </summary>
    static readonly FixedVector3 up300 = new(0, 300, 0);

    public LookInputMode lookInputMode { get; private set; }

    /// <summary>Whether the cursor was steered or aimed in its last update.</summary>
    public bool isLooking { get; private set; }

    /// <summary>The cursor point minus the unit's position.</summary>
    public FixedVector3 lookCursorPosition;

    /// <summary>
    /// Set with each mode: the range of a point-targeted ability if it has one, else 15. It limits
    /// the cursor and is also the length of the third-person ray.
    /// </summary>
    public Fixed lookRangeMax = 15;

    /// <summary>Height added to a cursor point found on the ground.</summary>
    public Fixed cursorMarkerOffsetY = Fixed.FromRaw(3 * Fixed.RawOne / 2);

    /// <summary>
    /// Names the template the current marker was taken from. Release passes it back to the pool, so
    /// it must not change while a marker is held.
    /// </summary>
    public string cursorMarkerTemplateKey = TemplatePathGame.lookCursorMarker;

    /// <summary>
    /// Held only in a cursor mode without an ability, and null if the pool could supply none. Code
    /// that reads it must cope with null.
    /// </summary>
    public SceneObject? lookCursorMarker { get; private set; }

    public bool isCursorLookInputMode => lookInputMode.isCursor;

    GameCameraController? cameraController => input.gameCameraController;

    public LookInputMode GetLookInputMode() => lookInputMode;

    public static bool WouldAbilityBeUsableNow(Frame frame, EntityId entity) =>
        AbilityTargetingUtils.WouldAbilityBeUsableNow(frame, entity);

    /// <summary>
    /// Only chooses and changes no state. An aimed ability comes first, then a weapon seen from
    /// above, then the plain camera mode.
    /// </summary>
    public LookInputMode ChooseLookInputMode(Frame? frame, EntityId unit)
    {
        if (frame == null)
            return new LookInputMode(LookInputModeType.None, unit);
        CameraMode cameraMode = UnitUtils.GetCameraMode(frame, PlayerEntity());
        if (frame.TryGet(unit, out AbilityInventory abilities))
        {
            // The lowest slot wins when several ability buttons are held and more than one
            // qualifies.
            for (int slot = 0; slot < AbilitySlots.Length; slot++)
            {
                if (input.IsAbilityButtonPressed(slot) && QualifiesForAim(frame, unit, abilities.abilities[slot]) is { } ability)
                    return new LookInputMode(LookInputModeType.LookCursorTouch, unit, ability);
            }
        }

        // Weapons matter only from above. A bullet weapon gets a cursor, any other weapon turns
        // with the stick, and in third person the choice falls through to the camera's centre.
        if (frame.TryGet(unit, out WeaponInventory weapons) && weapons.currentWeaponIndex >= 0 && cameraMode == CameraMode.TopDown)
        {
            return WeaponUtils.FindConfig(frame, unit, weapons.currentWeaponIndex) is BulletWeaponConfig gun
                ? new LookInputMode(LookInputModeType.LookCursorTouch, unit, weapon: gun)
                : new LookInputMode(LookInputModeType.LookRotate, unit);
        }

        return cameraMode switch
        {
            CameraMode.ThirdPerson => new LookInputMode(LookInputModeType.LookToCameraTarget, unit),
            CameraMode.TopDown => new LookInputMode(LookInputModeType.LookRotate, unit),
            _ => new LookInputMode(LookInputModeType.None, unit),
        };
    }

    public void UpdateLookInputMode(Frame? frame, EntityId unit)
    {
        LookInputMode chosen = ChooseLookInputMode(frame, unit);
        // Setting a mode clears the cursor, so an unchanged mode must not be set again each frame
        // or steering would be lost.
        if (chosen != lookInputMode)
            SetLookInputMode(frame, chosen);
    }

    public void SetLookInputMode(Frame? frame, LookInputMode newMode)
    {
        // Both values are saved first, because the lines below overwrite the mode and zero the
        // cursor, and StartingCursor may still need the old one.
        bool wasCursor = lookInputMode.isCursor;
        FixedVector3 oldCursor = lookCursorPosition;
        lookInputMode = newMode;
        isLooking = false;
        if (wasCursor)
            ResetLookCursorMarker();
        lookCursorPosition = FixedVector3.zero;

        EntityId unit = newMode.controlEntity;
        AbilityConfig? ability = newMode.ability;
        // An aimed ability puts its cursor right at the found point, a gun raises it by its own
        // offset, and otherwise the unit's eye height is used, or 0 without a Look.
        cursorMarkerOffsetY = ability != null ? 0
            : newMode.weapon != null ? newMode.weapon.positionOffset.y
            : frame != null && frame.TryGet(unit, out Look look) ? look.eyePoint.y : 0;
        // A point-targeted ability with range 8 gives 8; one with range 0, or any other targeting
        // mode, gives 15.
        lookRangeMax = ability is { targeting.mode: AbilityTargetingMode.PointOrEntity, targeting.maxRange: var range } && range > 0
            ? range : 15;

        // Must follow the range above, which clamping falls back on when the ability sets no
        // range. The old cursor is passed on only if the last mode had one, so aiming goes on from
        // the same spot.
        if (frame != null && ability is { targeting.mode: AbilityTargetingMode.PointOrEntity }
            && frame.TryGet(unit, out FixedTransform transform))
            lookCursorPosition = StartingCursor(frame, unit, transform, ability.targeting, wasCursor ? oldCursor : FixedVector3.zero);

        if (newMode.isCursor && ability == null)
            TakeMarker();
    }

    public void UpdateLookCursorMarker(Frame? frame, EntityId unit)
    {
        if (lookCursorMarker == null || frame == null || !frame.TryGet(unit, out FixedTransform transform))
            return;
        // The cursor is stored relative to the unit, so the marker has to be placed again each
        // frame to move along with it.
        lookCursorMarker.position = (transform.position + lookCursorPosition).ToVector3();
    }

    public void ResetLookCursorMarker()
    {
        lookCursorPosition = FixedVector3.zero;
        if (lookCursorMarker == null)
            return;
        // A marker that was destroyed elsewhere is only forgotten, not returned to the pool.
        if (lookCursorMarker.IsAlive())
            input.gameView?.viewsPool?.Release(cursorMarkerTemplateKey, lookCursorMarker);
        lookCursorMarker = null;
    }

    /// <summary>The look vector for a tick; in a cursor mode it first steers the cursor.</summary>
    public FixedVector3 LookPollInput(Frame frame, EntityId unit, Fixed lookX, Fixed lookY)
    {
        if (lookInputMode.isCursor)
            UpdateLookCursorPosition(frame, unit, lookX, lookY);
        return GetUnitLookDirection(frame, unit, lookX, lookY);
    }

    /// <summary>Aiming by dragging a screen stick: its deflection gives the distance, not a speed.</summary>
    public bool UseTouchStyleLookForCursorPosition() =>
        input.gameUi?.lookJoystick is { IsPressed: true } || input.gameUi?.abilitiesPanel?.IsAnyAbilityTouchStyleLookActive() == true;

    public void UpdateLookCursorPosition(Frame frame, EntityId unit, Fixed lookX, Fixed lookY)
    {
        if (!frame.TryGet(unit, out FixedTransform transform))
            return;
        bool touch = UseTouchStyleLookForCursorPosition();
        FixedQuaternion yaw = CameraYaw();
        // Turned by the camera's yaw, so that up on the stick points away from the camera on the
        // ground.
        FixedVector3 stick = yaw * new FixedVector3(lookX, 0, lookY);
        Fixed stickSize = lookX * lookX + lookY * lookY;
        FixedVector3 position = transform.position;
        frame.TryGet(unit, out Look look);

        if (lookInputMode.ability is { targeting.mode: AbilityTargetingMode.PointOrEntity } ability)
        {
            AbilityTargetingParams targeting = ability.targeting;
            Fixed range = targeting.maxRange > 0 ? targeting.maxRange : lookRangeMax;
            // A touch drag is handled even at zero deflection. For other sticks a tiny deflection
            // leaves the cursor where it is relative to the unit.
            if (touch || stickSize.raw >= cursorKeptRaw)
            {
                if (!touch)
                {
                    // Beyond the threshold a tick moves the cursor by a tenth of the range, at
                    // least 0.5, times the stick: 2 for range 20, 0.5 for range 3. Otherwise it
                    // moves at a speed: with range 15 and a deltaTime of 0.05, full deflection
                    // moves it 4 * 15 * 0.05 = 3.
                    lookCursorPosition += FixedMath.Sqrt(stickSize).raw > stickJumpRaw
                        ? stick * FixedMath.Max(range * Fixed.tenth, Fixed.half)
                        : stick * (4 * range * frame.deltaTime);
                    lookCursorPosition = ClampPointOrEntityLookCursor(lookCursorPosition, targeting);
                }

                AimAtPoint(frame, unit, transform, look, targeting, range, stick, stickSize, touch);
            }

            // Clamped again because the point AimAtPoint settles on can lie outside the ability's
            // range.
            lookCursorPosition = ClampPointOrEntityLookCursor(lookCursorPosition, targeting);
            // Set even with the stick at rest, so a point-targeted ability keeps giving a look
            // vector while it is aimed.
            isLooking = true;
            return;
        }

        FixedVector3 point;
        // Gun and other ability cursors: a touch stick sets the distance directly, so half
        // deflection with range 15 means 7.5 away, while other sticks add their deflection to the
        // cursor each tick.
        if (lookX != 0 || lookY != 0)
        {
            point = touch ? position + stick * lookRangeMax : position + lookCursorPosition + stick;
            isLooking = true;
        }
        else
        {
            // At rest the cursor follows the point the unit is looking at. With isLooking false,
            // GetLookDirection_Cursor returns zero.
            point = EyePoint(transform, look, withLook: false) + transform.rotation * look.lookDirection;
            isLooking = false;
        }

        FixedVector3 hit = LineOfSightUtils.GetCollisionPoint(frame, point + up300, point - up300, groundLayerMask, unit);
        // The length is measured in three dimensions after the height is added, so a large height
        // difference shortens the horizontal reach.
        lookCursorPosition = FixedVector3.ClampLength(hit + new FixedVector3(0, cursorMarkerOffsetY, 0) - position, lookRangeMax);
    }

    public FixedVector3 GetUnitLookDirection(Frame frame, EntityId unit, Fixed lookX, Fixed lookY)
    {
        if (cameraController?.currentCamera == null)
            return FixedVector3.zero;
        // The cursor is tested before the camera, so aiming an ability in third person uses the
        // cursor and not the screen's centre.
        if (lookInputMode.isCursor)
            return GetLookDirection_Cursor(frame, unit);
        return cameraController.currentCameraMode == CameraMode.ThirdPerson
            ? GetLookDirection_ThirdPerson(frame, unit)
            : GetLookDirection_TopDown(frame, unit, lookX, lookY);
    }

    /// <summary>Pulls a cursor longer than the range in, and one shorter than the least range out.</summary>
    public FixedVector3 ClampPointOrEntityLookCursor(FixedVector3 cursor, in AbilityTargetingParams targeting) =>
        ClampPointOrEntityLookCursor(cursor, targeting, lookRangeMax);

    public static FixedVector3 ClampPointOrEntityLookCursor(
        FixedVector3 cursor, in AbilityTargetingParams targeting, Fixed lookRangeMaxFallback)
    {
        Fixed length = cursor.length;
        Fixed max = targeting.maxRange > 0 ? targeting.maxRange : lookRangeMaxFallback;
        // Too short to have a usable direction, and dividing by it could overflow, so it is
        // returned as it is.
        if (length.raw < 67)
            return cursor;
        // With a range of 15 a cursor of length 20 is scaled by 0.75. Below, a least range of 3
        // scales a cursor of length 2 by 1.5.
        if (length > max)
            return cursor * (max / length);
        return targeting.minRange > 0 && length < targeting.minRange ? cursor * (targeting.minRange / length) : cursor;
    }

    /// <summary>The unit's eye; with its look, when it has one, the eye turns with the gaze.</summary>
    public static FixedVector3 EyePoint(in FixedTransform transform, in Look look, bool withLook)
    {
        // The look direction is in the unit's own axes, so it is combined with the unit's rotation
        // before the eye offset is turned.
        FixedQuaternion rotation = withLook && look.lookDirection != FixedVector3.zero
            ? FPQuaternionUtils.LocalToGlobal(FixedQuaternion.LookRotation(look.lookDirection), transform.rotation)
            : transform.rotation;
        return transform.position + rotation * look.eyePoint;
    }

    FixedVector3 GetLookDirection_TopDown(Frame frame, EntityId unit, Fixed lookX, Fixed lookY)
    {
        if (!HasView(unit))
            return CameraForward().ToFixed();
        FixedVector3 stick = new(lookX, 0, lookY);
        // A zero stick gives a zero vector, not the last direction.
        if (stick == FixedVector3.zero || !frame.TryGet(unit, out Look look))
            return FixedVector3.zero;
        // Only the stick's direction counts: (0.3, 0.4) becomes (0.6, 0.8), and with an aimRange
        // of 10 and no camera yaw the result is (6, 0, 8).
        return CameraYaw() * stick.normalized * look.aimRange;
    }

    FixedVector3 GetLookDirection_ThirdPerson(Frame frame, EntityId unit)
    {
        Vector3 forward = CameraForward();
        if (!HasView(unit) || !frame.TryGet(unit, out FixedTransform transform))
            return forward.ToFixed();
        frame.TryGet(unit, out Look look);
        FixedVector3 from = cameraController!.cameraTransform.position.ToFixed();
        // The ray starts at the camera to find what lies at the screen's centre, but the result is
        // measured from the unit's eye, so that the unit looks at that same point from where it
        // stands.
        FixedVector3 hit = LineOfSightUtils.GetCollisionPoint(frame, from, from + forward.ToFixed() * lookRangeMax, lookLayerMask, unit);
        return hit - EyePoint(transform, look, withLook: true);
    }

    FixedVector3 GetLookDirection_Cursor(Frame frame, EntityId unit)
    {
        if (!HasView(unit) || !isLooking || !frame.TryGet(unit, out FixedTransform transform))
            return FixedVector3.zero;
        frame.TryGet(unit, out Look look);
        // With a marker, its position as last placed by UpdateLookCursorMarker is the target. A
        // Direction ability or a missing marker uses the stored cursor instead.
        FixedVector3 target = lookInputMode.ability is { targeting.mode: AbilityTargetingMode.Direction } || lookCursorMarker == null
            ? transform.position + lookCursorPosition
            : lookCursorMarker.position.ToFixed();
        return target - EyePoint(transform, look, withLook: true);
    }

    void AimAtPoint(
        Frame frame, EntityId unit, in FixedTransform transform, in Look look, in AbilityTargetingParams targeting, Fixed range,
        FixedVector3 stick, Fixed stickSize, bool touch)
    {
        FixedVector3 position = transform.position;
        // The cursor's height is dropped, so the aim point lies level with the unit and heights
        // from earlier ticks do not build up.
        FixedVector3 atHeight = position + lookCursorPosition.flat;
        FixedVector3 origin, forward, direction;
        if (cameraController?.mainCamera is { } camera)
        {
            origin = camera.sceneObject.position.ToFixed();
            forward = camera.sceneObject.forward.ToFixed();
            if (!AimRayUtils.IsNearZero(forward))
                forward = forward.normalized;
            // Without touch the aim goes through the steered cursor. With touch the deflection
            // sets the distance, so 0.5 with range 10 aims 5 away, and a centred stick aims where
            // the unit already looks.
            FixedVector3 aim = !touch ? atHeight
                : stickSize.raw != 0 ? position + stick * range
                : EyePoint(transform, look, withLook: false) + transform.rotation * look.lookDirection;
            direction = DirectionOr(aim - origin, forward);
        }
        else
        {
            // Without a main camera the ray starts at the unit's eye, and a touch stick gives only
            // its direction.
            origin = EyePoint(transform, look, withLook: false);
            forward = (CameraYaw() * FixedVector3.forward).normalized;
            direction = touch
                ? stickSize.raw < cursorKeptRaw ? forward : stick.normalized
                : DirectionOr(atHeight - origin, forward);
        }

        FixedVector3 point = AimRayUtils.ResolvePointOrEntityAimWorld(
            frame, origin, direction, range, unit, position, forward, AbilityTargetingResolve.AimRaycastMask(targeting),
            targeting.aimAssistRequiredTraits);
        lookCursorPosition = point + new FixedVector3(0, cursorMarkerOffsetY, 0) - position;
    }

    FixedVector3 StartingCursor(
        Frame frame, EntityId unit, in FixedTransform transform, in AbilityTargetingParams targeting, FixedVector3 oldCursor)
    {
        // The start is chosen in order: the previous cursor, then where the unit already aims,
        // then straight ahead of it.
        if (oldCursor.lengthSquared.raw >= cursorKeptRaw)
            return ClampPointOrEntityLookCursor(oldCursor.flat, targeting);
        if (TryPointOrEntityCursorFromLook(frame, unit, out FixedVector3 fromLook))
            return ClampPointOrEntityLookCursor(fromLook, targeting);

        FixedVector3 facing = (transform.rotation * FixedVector3.forward).flat;
        // A unit facing almost straight up or down leaves hardly any horizontal part, so the
        // heading is rebuilt from its yaw alone.
        if (facing.lengthSquared.raw < 67)
            facing = (FixedQuaternion.FromYaw(transform.rotation.ToQuaternion().ToEuler().Y.ToFixed()) * FixedVector3.forward).flat;
        Fixed distance = targeting.maxRange > 0 ? targeting.maxRange : 15;
        // The cursor starts at full range, or at the least range if that is larger: no maximum and
        // a minimum of 20 gives 20, not 15.
        if (targeting.minRange > 0 && targeting.minRange > distance)
            distance = targeting.minRange;
        return facing.normalized * distance;
    }

    /// <summary>Where the unit already aims, flattened to its height; fails when it aims nowhere.</summary>
    public static bool TryPointOrEntityCursorFromLook(Frame frame, EntityId unit, out FixedVector3 localHorizontalOffset)
    {
        localHorizontalOffset = default;
        if (!frame.TryGet(unit, out Look look) || !frame.TryGet(unit, out FixedTransform transform))
            return false;
        if (AimRayUtils.IsNearZero(look.aimTargetPoint) && look.lookDirection.lengthSquared.raw < 67)
            return false;
        FixedVector3 point = transform.position + transform.rotation * (look.aimTargetPoint + look.eyePoint);
        // The offset is in world axes despite its name, since the unit's rotation has already been
        // applied to the point.
        localHorizontalOffset = (point - transform.position).flat;
        return !AimRayUtils.IsNearZero(localHorizontalOffset);
    }

    /// <summary>
    /// Keeps a vector near zero from being normalized, as it has no direction to give.
    /// </summary>
    static FixedVector3 DirectionOr(FixedVector3 v, FixedVector3 fallback) => AimRayUtils.IsNearZero(v) ? fallback : v.normalized;

    AbilityConfig? QualifiesForAim(Frame frame, EntityId unit, in Ability slot)
    {
        if (frame.Find(slot.config) is not { } config || slot.cooldown > 0 || !WouldAbilityBeUsableNow(frame, unit))
            return null;
        // The two aimed targeting modes qualify by themselves; an ability with another mode needs
        // useAimLookMarker.
        return config.targeting.mode is AbilityTargetingMode.Direction or AbilityTargetingMode.PointOrEntity
            || config.useAimLookMarker ? config : null;
    }

    void TakeMarker()
    {
        IViewsPool? pool = input.gameView?.viewsPool;
        if (pool == null)
            return;
        cursorMarkerTemplateKey = TemplatePathGame.lookCursorMarker;
        SceneObject? marker = TryTake(pool, cursorMarkerTemplateKey);
        if (marker == null)
        {
            // The key is changed before the second attempt, so that a marker taken from the
            // fallback template is released under the right name.
            cursorMarkerTemplateKey = TemplatePathGame.groundAimCursorMarker;
            marker = TryTake(pool, cursorMarkerTemplateKey);
        }

        if (marker == null)
            return;
        // A marker from the pool may still carry a parent and a transform from its last use, so
        // both are reset before it is shown.
        marker.SetParent(null);
        (marker.localPosition, marker.localRotation, marker.localScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        marker.isActive = true;
        lookCursorMarker = marker;
    }

    static SceneObject? TryTake(IViewsPool pool, string key)
    {
        // A failed take becomes a log line and null, so TakeMarker can try the next template and
        // aiming works without a marker.
        try
        {
            return pool.Take(key);
        }
        catch (Exception exception)
        {
            Log.Error($"[GameInput] No cursor marker at \"{key}\": {exception.Message}");
            return null;
        }
    }

    bool HasView(EntityId unit) => !unit.isNone && cameraController?.entityViewUpdater?.GetView(unit) != null;

    EntityId PlayerEntity() => input.gameView?.localPlayerUiController?.playerEntity ?? EntityId.none;

    FixedQuaternion CameraYaw() => FixedQuaternion.FromYaw((cameraController?.yawAngle ?? 0).ToFixed());

    Vector3 CameraForward()
    {
        if (cameraController?.mainCamera is not { } camera)
            return Vector3.Zero;
        Vector3 forward = camera.sceneObject.forward;
        // Too short a vector gives zero, because normalizing a zero vector would yield NaN.
        return forward.Length() > 0.00001f ? Vector3.Normalize(forward) : Vector3.Zero;
    }
}
