namespace Platform.Deterministic.Frames;

/// <summary>Questions about the entities near a point, which look only at the entities there.</summary>
public static class Nearby
{
    /// <summary>
    /// The entities of the placement that may reach within <paramref name="distance"/> of the point, counted along x and
    /// along z apart, and some farther: every entity of its filter that is that near, in the filter's order (by ascending
    /// index). Valid until the next question about this placement.
    /// </summary>
    public static ReadOnlySpan<EntityId> Near<T>(this Frame frame, FixedVector3 point, Fixed distance)
        where T : struct, IPlacement =>
        frame.Cache<PlacementGrid<T>>().Near(frame, point, distance);
}
