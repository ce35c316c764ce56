/*
 * Copies the target's position plus an offset into the camera controller every frame; the
 * controller places the camera itself in its late frame, after this has run.
 */
using System.Numerics;
using Platform.Scene;

namespace Velkas.Client.App.Common;

/// <summary>Keeps a <see cref="CameraController"/> aimed at a moving object.</summary>
public sealed class CameraFollow : Component
{
    public CameraController? cameraController;
    public SceneObject? targetTransform;
    public Vector3 targetOffset;

    public void SetTarget(SceneObject? target, Vector3 offset = default)
    {
        targetTransform = target;
        targetOffset = offset;
        UpdateCameraTarget();
    }

    public void UpdateCameraTarget()
    {
        // If either object is missing or destroyed, the controller keeps its last target position.
        if (cameraController.IsAlive() && targetTransform.IsAlive())
            cameraController.targetPos = targetTransform.position + targetOffset;
    }

    protected override void OnFrame() => UpdateCameraTarget();
}
