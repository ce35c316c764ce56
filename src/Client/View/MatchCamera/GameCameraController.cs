/*
 * Drives a match camera through two rigs, one per camera mode. SetupCamera picks the mode, raises
 * that rig's priority and gives both rigs the unit's view, offset and radius. If the unit has no
 * view yet, it keeps its arguments and OnFrame repeats the call once the view exists. The yaw and
 * pitch setters turn the camera itself and copy the angle into both orbits, so camera and rigs
 * agree.
 */
using Platform.Deterministic.Frames;
using Platform.Scene.Rigs;
using Platform.SceneLink;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Movement;
using Velkas.Simulation.Units;

namespace Velkas.Client.View.MatchCamera;

/// <summary>
/// Chooses the rig of the player's camera mode and points both rigs at the controlled unit's view. Its yaw is the
/// reference for camera-relative movement and aiming.
/// </summary>
public sealed class GameCameraController : Component
{
    /// <summary>Orbit radius in metres, per mode.</summary>
    public const float thirdPersonCameraDistance = 5;
    public const float topDownCameraDistance = 10;

    /// <summary>
    /// Used for top-down, and for third person when the unit's body or look cannot be read.
    /// </summary>
    static readonly Vector3 defaultTargetOffset = new(0, 2, 0);

    public Camera mainCamera = null!;
    public CameraRig thirdPersonCamera = null!;
    public CameraRig topDownCamera = null!;
    public OrbitalFollow thirdPersonCameraOrbitalFollow = null!;
    public OrbitalFollow topDownCameraOrbitalFollow = null!;
    public RotationComposer thirdPersonCameraRotationComposer = null!;
    public RotationComposer topDownCameraRotationComposer = null!;

    /// <summary>
    /// These three hold the arguments of the last SetupCamera call for the retry in OnFrame.
    /// </summary>
    EntityId _playerEntity;
    EntityId _controlEntity;
    bool _rotateToEntityLook;
    bool _needSetupCamera;

    public CameraRig? currentCamera { get; private set; }

    public CameraMode currentCameraMode { get; private set; } = UnitUtils.defaultCameraMode;

    public EntityViewUpdater? entityViewUpdater { get; private set; }

    public Camera camera => mainCamera;

    public SceneObject cameraTransform => mainCamera.sceneObject;

    /// <summary>Degrees in [0, 360); 90 faces +x. Setting it turns both rigs' horizontal axes too.</summary>
    public float yawAngle
    {
        get => cameraTransform.rotation.ToEuler().Y;
        set
        {
            Vector3 angles = cameraTransform.rotation.ToEuler();
            cameraTransform.rotation = Rotation.FromEuler(angles.X, value, angles.Z);
            // Read back rather than taken from value, so the axes get the normalised angle:
            // setting -90 stores 270.
            float yaw = yawAngle;
            foreach (OrbitalFollow orbit in Orbits())
                (orbit.horizontalAxis.value, orbit.horizontalAxis.center) = (yaw, yaw);
        }
    }

    /// <summary>Degrees in [0, 360), positive looking down; a camera looking a little up reads just under 360.</summary>
    public float pitchAngle
    {
        get => cameraTransform.rotation.ToEuler().X;
        set
        {
            Vector3 angles = cameraTransform.rotation.ToEuler();
            cameraTransform.rotation = Rotation.FromEuler(value, angles.Y, angles.Z);

            // The rigs' vertical range is about the horizon, so they take the pitch folded into (-180, 180].
            float pitch = FoldAngle(pitchAngle);
            // Setting -10 reads back as 350 and folds to -10 again, the form the vertical axes
            // need.
            foreach (OrbitalFollow orbit in Orbits())
                (orbit.verticalAxis.value, orbit.verticalAxis.center) = (pitch, pitch);
        }
    }

    /// <summary>An angle in degrees, folded into (-180, 180].</summary>
    public static float FoldAngle(float degrees)
    {
        // The remainder keeps the sign of its left operand, hence the added turn: -30 becomes 330
        // and folds to -30, while 540 becomes 180 and stays 180.
        float folded = (degrees % 360 + 360) % 360;
        return folded > 180 ? folded - 360 : folded;
    }

    public void Initialize(EntityViewUpdater? updater) => entityViewUpdater = updater;

    public void SetCurrentCamera(CameraMode cameraMode)
    {
        currentCameraMode = cameraMode;
        CameraRig selected = cameraMode switch
        {
            CameraMode.TopDown => topDownCamera,
            CameraMode.ThirdPerson => thirdPersonCamera,
            _ => throw new ArgumentOutOfRangeException(nameof(cameraMode), cameraMode.ToString()),
        };
        currentCamera = selected;
        // Both priorities are written on each call, so the rig chosen before drops to 0 as the new
        // one rises to 100.
        thirdPersonCamera.priority = selected == thirdPersonCamera ? 100 : 0;
        topDownCamera.priority = selected == topDownCamera ? 100 : 0;
    }

    /// <param name="frame">None means top-down, as before the match or while it is torn down.</param>
    public void SetupCamera(Frame? frame, EntityId playerEntity, EntityId controlEntity, bool rotateToEntityLook)
    {
        (_playerEntity, _controlEntity, _rotateToEntityLook) = (playerEntity, controlEntity, rotateToEntityLook);
        CameraMode mode = frame == null ? UnitUtils.defaultCameraMode : UnitUtils.GetCameraMode(frame, playerEntity);
        SetCurrentCamera(mode);

        Vector3 offset = defaultTargetOffset;
        float radius = mode == CameraMode.ThirdPerson ? thirdPersonCameraDistance : topDownCameraDistance;
        SceneObject? view = controlEntity.isNone ? null : entityViewUpdater?.GetView(controlEntity)?.sceneObject;
        // The mode has already switched here; only target, offset and radius wait for the view.
        // With no controlled entity the method goes on and clears the rigs' target.
        if (!controlEntity.isNone && view == null)
        {
            _needSetupCamera = true;
            return;
        }

        _needSetupCamera = false;
        DebugUtils.Log($"SetupCamera {view != null}");
        if (mode == CameraMode.ThirdPerson && frame != null
            && frame.TryGet(controlEntity, out BodyProps body) && frame.TryGet(controlEntity, out Look look))
        {
            float r = body.sizeRadius.ToFloat();
            Vector3 eye = look.eyePoint.ToVector3();
            // Larger bodies push the camera back and up: a body radius of 0.5 gives an orbit of 5,
            // a radius of 1 gives 6. With an eye height of 1.6 and a body radius of 0.5 the
            // offset's height is 2.85.
            radius = 2 * r + 4;
            offset = new Vector3(eye.X, eye.Y + r / 2 + 1, eye.Z);
        }

        // The idle rig gets the same values as the active one, including the radius of the chosen
        // mode.
        foreach ((CameraRig rig, OrbitalFollow orbit, RotationComposer composer) in Rigs())
        {
            rig.trackingTarget = view;
            composer.targetOffset = offset;
            orbit.targetOffset = offset;
            orbit.radius = radius;
        }

        if (rotateToEntityLook && view != null)
        {
            // Both go through the setters, so the orbits turn along with the camera; each setter
            // keeps the other angle.
            pitchAngle = 0;
            yawAngle = view.rotation.ToEuler().Y;
        }
    }

    protected override void OnFrame()
    {
        // SetupCamera clears the flag once it finds the view, which ends the retries. The frame is
        // fetched anew, so the mode may differ from the first attempt; with no running session it
        // is the default.
        if (_needSetupCamera && entityViewUpdater?.GetView(_controlEntity) != null)
            SetupCamera(Session.isRunning ? Session.frame : null, _playerEntity, _controlEntity, _rotateToEntityLook);
    }

    /// <summary>
    /// Skips orbits not yet assigned, so the angle setters also work on a partly built controller.
    /// </summary>
    IEnumerable<OrbitalFollow> Orbits()
    {
        if (thirdPersonCameraOrbitalFollow != null)
            yield return thirdPersonCameraOrbitalFollow;
        if (topDownCameraOrbitalFollow != null)
            yield return topDownCameraOrbitalFollow;
    }

    /// <summary>
    /// Does not filter out missing parts as Orbits does, so SetupCamera needs both rigs fully
    /// assigned before it reaches its loop.
    /// </summary>
    IEnumerable<(CameraRig, OrbitalFollow, RotationComposer)> Rigs()
    {
        yield return (thirdPersonCamera, thirdPersonCameraOrbitalFollow, thirdPersonCameraRotationComposer);
        yield return (topDownCamera, topDownCameraOrbitalFollow, topDownCameraRotationComposer);
    }
}
