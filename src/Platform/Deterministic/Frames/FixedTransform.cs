/*
 * Pairs a position with a rotation, without scale, to place an entity's local points in the world.
 */
namespace Platform.Deterministic.Frames;

/// <summary>Where an entity is and which way it faces, in world space.</summary>
public struct FixedTransform(FixedVector3 position, FixedQuaternion rotation) : IComponent
{
    public FixedVector3 position = position;
    public FixedQuaternion rotation = rotation;

    /// <summary>
    /// Only an explicit new() gets the identity rotation; default leaves every field zeroed.
    /// </summary>
    public FixedTransform() : this(default, FixedQuaternion.identity)
    {
    }

    public FixedTransform(FixedVector3 position) : this(position, FixedQuaternion.identity)
    {
    }

    internal readonly FixedVector3 forward => rotation.forward;

    public readonly FixedVector3 ToWorld(FixedVector3 localPoint) => position + rotation * localPoint;
}
