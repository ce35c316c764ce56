namespace Platform.Deterministic.Physics;

/// <summary>A piece of a map that never moves and has no entity.</summary>
public struct StaticCollider(Shape shape, FixedVector3 position, FixedQuaternion rotation, int layer)
{
    public Shape shape = shape;
    public FixedVector3 position = position;
    public FixedQuaternion rotation = rotation;

    [InRange(0, 31)]
    public int layer = layer;
}
