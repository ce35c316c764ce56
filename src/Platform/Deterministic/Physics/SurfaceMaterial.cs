namespace Platform.Deterministic.Physics;

/// <summary>How a dynamic body bounces and slides. Only the moving body's material counts.</summary>
public sealed class SurfaceMaterial : Asset
{
    internal static readonly SurfaceMaterial plain = new();

    /// <summary>The share of its speed into a surface with which a body comes back.</summary>
    [InRange(0, 1)]
    public Fixed restitution;

    /// <summary>The speed along a surface that a body loses, per unit of speed that the surface turns back.</summary>
    [InRange(0, 10)]
    public Fixed friction = Fixed.half;
}
