namespace Zorv.Engine.Cameras;

public static class CameraUtils
{
    /// <summary>
    /// Puts the camera on an orbit, looking at the target and upright, so the roll has no effect. Angles are in degrees;
    /// a <paramref name="fov"/> of 0 keeps the field of view.
    /// </summary>
    public static void SetupCamera(
        Camera camera, Vector3 targetPos, float distance, float pitchAngle, float yawAngle, float rollAngle = 0, float fov = 0)
    {
        var toTarget = Vector3.Transform(Vector3.UnitZ, Rotation.FromEuler(pitchAngle, yawAngle, rollAngle)) * distance;
        camera.sceneObject.position = targetPos - toTarget;
        if (distance != 0)
            camera.sceneObject.rotation = Rotation.Facing(toTarget);
        if (fov != 0)
            camera.fieldOfView = fov;
    }

    /// <summary>Replaces a running shake unless that one is stronger.</summary>
    public static void Shake(
        Camera camera, float shakePower, float shakeTime, float decreaseFactor = 1, bool useOriginalPos = true)
    {
        if (camera.sceneObject.Get<CameraShake>() is { } running)
        {
            if (shakePower < running.shakeAmount)
                return;

            // Disabling puts the camera back at once, so the new shake does not take a shaken position for its home.
            running.isEnabled = false;
            running.Destroy();
        }

        camera.sceneObject.Add(new CameraShake
        {
            camTransform = camera.sceneObject,
            shakeDuration = shakeTime,
            shakeAmount = shakePower,
            decreaseFactor = decreaseFactor,
            useOriginalPos = useOriginalPos,
        });
    }
}
