using System.Numerics;

namespace Platform.Scene.Animation;

/// <summary>Turns a joint so that something it carries points at a target. Add it after the animator that poses the joint.</summary>
public sealed class AimSolver : Component
{
    const float WidestTurn = 0.9f;

    public SceneObject? joint;
    public SceneObject? target;
    public SceneObject? aimTransform;
    public float weight = 1;

    protected override void OnAnimate()
    {
        if (joint == null || target == null || aimTransform == null)
            return;
        var wanted = target.position - joint.position;
        var axis = Vector3.Cross(aimTransform.forward, wanted);
        if (axis.LengthSquared() < 1e-8f)
            return;
        var radians = MathF.Min(MathF.Atan2(axis.Length(), Vector3.Dot(aimTransform.forward, wanted)), WidestTurn);
        joint.rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), radians * weight) * joint.rotation;
    }
}
