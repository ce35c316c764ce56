namespace Platform.Deterministic.Physics;

public enum ShapeKind
{
    Sphere,
    Box,
    Capsule,
}

/// <summary>A convex shape, described relative to whatever carries it.</summary>
public struct Shape
{
    public ShapeKind kind;

    /// <summary>Of a sphere or a capsule.</summary>
    [InRange(0, 1000)]
    public Fixed radius;

    /// <summary>Of a capsule, from tip to tip along its own y.</summary>
    [InRange(0, 1000)]
    public Fixed height;

    /// <summary>Full edge lengths of a box.</summary>
    public FixedVector3 size;

    /// <summary>Where the shape's centre lies.</summary>
    public FixedVector3 offset;

    /// <summary>All zeros counts as no rotation, so that data may leave it out.</summary>
    public FixedQuaternion rotation;

    public static Shape Sphere(Fixed radius, FixedVector3 offset = default) =>
        new() { kind = ShapeKind.Sphere, radius = radius, offset = offset };

    public static Shape Box(FixedVector3 size, FixedVector3 offset = default) =>
        new() { kind = ShapeKind.Box, size = size, offset = offset };

    public static Shape Capsule(Fixed radius, Fixed height, FixedVector3 offset = default) =>
        new() { kind = ShapeKind.Capsule, radius = radius, height = height, offset = offset };

    /// <summary>A capsule that stands on its carrier's position.</summary>
    internal static Shape StandingCapsule(Fixed radius, Fixed height) =>
        Capsule(radius, height, new FixedVector3(0, height / 2, 0));
}
