using System.Numerics;
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Picking;
using Zorv.Core;
using Zorv.Engine;
using Zorv.Engine.Cameras;

namespace Velkas.Client.App.Common;

/// <summary>An orbit camera that can ease from one placement to the next, and moves in front of obstacles.</summary>
public sealed class CameraController : ZorvBehaviour
{
    readonly record struct Placement(Vector3 targetPos, float distance, float pitch, float yaw, float roll, float fov)
    {
        public Placement Towards(Placement to, float t) => new(
            Vector3.Lerp(targetPos, to.targetPos, t),
            float.Lerp(distance, to.distance, t),
            float.Lerp(pitch, to.pitch, t),
            float.Lerp(yaw, to.yaw, t),
            float.Lerp(roll, to.roll, t),
            float.Lerp(fov, to.fov, t));
    }

    public Vector3 targetPos;
    public float distance;
    public float pitchAngle;
    public float yawAngle;
    public float rollAngle;

    /// <summary>0 leaves the camera's field of view as it is.</summary>
    public float fov;

    /// <summary>The layers whose shapes the camera stays in front of; 0 for none.</summary>
    public int collisionLayerMask;

    /// <summary>Obstacles nearer to the target than this are ignored.</summary>
    public float minDistance;

    public Camera? gameCamera;

    float lerpTime;
    float lerpTimeMax;
    Placement from;

    Placement aim => new(targetPos, distance, pitchAngle, yawAngle, rollAngle, fov);

    /// <param name="time">Seconds to ease from the placement aimed at so far; 0 jumps.</param>
    public void Setup(
        Vector3 targetPos, float distance, float pitchAngle, float yawAngle, float rollAngle, float fov = 0, float time = 0)
    {
        from = aim;
        lerpTime = 0;
        lerpTimeMax = Math.Max(time, 0);
        (this.targetPos, this.distance, this.fov) = (targetPos, distance, fov);
        (this.pitchAngle, this.yawAngle, this.rollAngle) = (pitchAngle, yawAngle, rollAngle);
        UpdateCamera();
    }

    public void SetCamera(Camera? camera)
    {
        gameCamera = camera;
        UpdateCamera();
    }

    public bool IsAnimating() => lerpTimeMax > 0;

    public void UpdateCamera()
    {
        if (!gameCamera.IsAlive())
            return;
        var now = IsAnimating() ? from.Towards(aim, Math.Clamp(TweenUtils.EaseOutSine(lerpTime / lerpTimeMax), 0, 1)) : aim;

        // 0 is no angle to ease from or to: passing through it would zoom the picture to a point.
        var nowFov = from.fov == 0 || fov == 0 ? fov : now.fov;
        var clearDistance = collisionLayerMask == 0 ? now.distance : ClearDistance(now, gameCamera.sceneObject.position);
        CameraUtils.SetupCamera(gameCamera, now.targetPos, clearDistance, now.pitch, now.yaw, now.roll, nowFov);
    }

    protected override void OnLateFrame()
    {
        lerpTime += stage.time.delta;
        if (lerpTime >= lerpTimeMax)
            lerpTime = lerpTimeMax = 0;
        UpdateCamera();
    }

    float ClearDistance(Placement placement, Vector3 cameraPosition)
    {
        var toCamera = cameraPosition - placement.targetPos;
        if (toCamera == Vector3.Zero)
            return placement.distance;
        var direction = Vector3.Normalize(toCamera);
        var ray = new Ray(placement.targetPos + direction * Math.Min(minDistance, toCamera.Length()), direction);
        var hit = stage.Service<Picker>().Cast(ray, placement.distance - minDistance, collisionLayerMask, hitTriggers: false);
        return hit is { } obstacle ? Vector3.Distance(placement.targetPos, obstacle.point) : placement.distance;
    }
}
