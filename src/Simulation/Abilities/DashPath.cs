namespace Velkas.Simulation.Abilities;

/// <summary>Fits a dash to the map.</summary>
internal static class DashPath
{
    public const int GroundProbeDepth = 500;

    private const int GroundMask = 1 << (int)LayerId.Ground;
    private const int WallMask = MagicNumbers.obstaclesLayerMask & ~GroundMask;

    /// <summary>The end, or a point just short of the first wall on the way to it.</summary>
    public static FixedVector3 StopAtWalls(Frame frame, FixedVector3 start, FixedVector3 end) =>
        frame.LineCast(start, end, WallMask, out Hit wall) ? wall.point + (start - wall.point).normalized * Fixed.tenth : end;

    /// <summary>The highest ground at a point between two heights, or the point at the fallback height.</summary>
    public static FixedVector3 DropToGround(Frame frame, FixedVector3 point, Fixed top, Fixed bottom, Fixed fallbackHeight) =>
        frame.LineCast(point with { y = top }, point with { y = bottom }, GroundMask, out Hit ground)
            ? ground.point
            : point with { y = fallbackHeight };
}
