namespace Platform.Scene.Rigs;

/// <summary>
/// Puts its rig on a sphere around the tracking target. The horizontal axis is world yaw (it does not turn with the
/// target); the vertical axis is pitch, positive looking down.
/// </summary>
public sealed class OrbitalFollow : Component
{
    /// <summary>From the target's position to the orbit's centre, in world axes.</summary>
    public Vector3 targetOffset;

    /// <summary>Metres from the orbit's centre.</summary>
    public float radius = 10;

    public OrbitAxis horizontalAxis { get; } = new(0, 360, wraps: true);

    public OrbitAxis verticalAxis { get; } = new(-90, 90, wraps: false);

    /// <summary>Without a target the orbit stays around the rig's parent, rather than chasing the rig's own position.</summary>
    internal Vector3 Center(SceneObject? target) =>
        (target?.position ?? sceneObject.parent?.position ?? Vector3.Zero) + targetOffset;

    internal Vector3 Position(SceneObject? target) =>
        Center(target) + Vector3.Transform(new Vector3(0, 0, -radius), Rotation.FromEuler(verticalAxis.value, horizontalAxis.value));
}
