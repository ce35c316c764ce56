namespace Platform.Scene.Rigs;

/// <summary>Turns its rig to look at a point near the tracking target.</summary>
public sealed class RotationComposer : Component
{
    /// <summary>From the target's position to the point looked at, in world axes.</summary>
    public Vector3 targetOffset;

    internal Quaternion Aim(Vector3 from, SceneObject? target, Quaternion fallback)
    {
        if (target == null)
            return fallback;
        Vector3 towards = target.position + targetOffset - from;
        return towards.LengthSquared() < 1e-8f ? fallback : Rotation.Facing(towards);
    }
}
