namespace Velkas.Simulation.World;

/// <summary>The square around the origin that a squad must cross to evacuate.</summary>
public static class LeaveBorderParams
{
    public static Fixed insetFromHalfWorld => 24;
    public static Fixed fallbackHalfExtent => 40;

    public static void GetHalfExtents(Map? map, out Fixed halfExtentX, out Fixed halfExtentZ) =>
        halfExtentX = halfExtentZ = map == null ? fallbackHalfExtent : map.worldSize * Fixed.half - insetFromHalfWorld;

    public static bool IsPastLeaveBorder(Frame frame, FixedVector3 position)
    {
        GetHalfExtents(frame.map, out Fixed halfX, out Fixed halfZ);
        return FixedMath.Abs(position.x) > halfX || FixedMath.Abs(position.z) > halfZ;
    }

    public static FixedVector3 ClampInsideLeaveBorder(Map? map, FixedVector3 position) =>
        ClampSearchCenterInsideLeaveBorder(map, position, 0);

    /// <summary>Moves a centre inward until a search of the radius around it stays inside the border.</summary>
    public static FixedVector3 ClampSearchCenterInsideLeaveBorder(Map? map, FixedVector3 center, Fixed searchRadius)
    {
        GetHalfExtents(map, out Fixed halfX, out Fixed halfZ);
        Fixed limitX = FixedMath.Max(0, halfX - searchRadius);
        Fixed limitZ = FixedMath.Max(0, halfZ - searchRadius);
        return new FixedVector3(FixedMath.Clamp(center.x, -limitX, limitX), center.y, FixedMath.Clamp(center.z, -limitZ, limitZ));
    }
}
