namespace Platform.Scene.Rigs;

/// <summary>
/// On the camera that the rigs drive. Once a frame, after the frame callbacks and before the late ones, it lets the top
/// rig's input turn its orbit and puts the camera there, blending over from the last rig when the top one changes.
/// </summary>
public sealed class RigCamera : Component
{
    /// <summary>How long a change of rig takes; 0 cuts.</summary>
    public float blendSeconds = 0.5f;

    CameraRig? current;
    Vector3 blendFromPosition;
    Quaternion blendFromRotation = Quaternion.Identity;
    float blendElapsed;

    protected override void OnAnimate() => Place(stage.time.unscaledDelta);

    void Place(float seconds)
    {
        CameraRig? top = stage.Service<CameraRigs>().top;
        if (top == null)
            return;
        if (top != current)
        {
            (blendFromPosition, blendFromRotation) = (sceneObject.position, sceneObject.rotation);
            blendElapsed = current == null ? blendSeconds : 0;
            current = top;
        }

        SceneObject rig = top.sceneObject;
        OrbitalFollow? orbit = rig.Get<OrbitalFollow>();
        if (orbit != null)
        {
            rig.Get<RigAxisInput>()?.Apply(orbit, seconds);
            rig.position = orbit.Position(top.trackingTarget);
            rig.rotation = Rotation.FromEuler(orbit.verticalAxis.value, orbit.horizontalAxis.value);
        }

        Quaternion rotation = rig.Get<RotationComposer>()?.Aim(rig.position, top.trackingTarget, rig.rotation) ?? rig.rotation;
        blendElapsed = Math.Min(blendElapsed + seconds, blendSeconds);
        float t = blendSeconds <= 0 ? 1 : blendElapsed / blendSeconds;
        t = t * t * (3 - 2 * t);
        sceneObject.position = Vector3.Lerp(blendFromPosition, rig.position, t);
        sceneObject.rotation = Quaternion.Slerp(blendFromRotation, rotation, t);
    }
}
