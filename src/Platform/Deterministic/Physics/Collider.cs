namespace Platform.Deterministic.Physics;

/// <summary>Gives an entity with a transform a shape that queries find and that others collide with.</summary>
public struct Collider : IComponent
{
    public Shape shape;

    /// <summary>Bit n of a layer mask selects layer n.</summary>
    [InRange(0, 31)]
    public int layer;

    /// <summary>A trigger is found by every query but blocks nothing.</summary>
    public bool isTrigger;

    public AssetRef<SurfaceMaterial> material;

    internal readonly bool IsOn(int layerMask) => (layerMask & (1 << layer)) != 0;
}
