namespace Platform.Deterministic.Frames;

/// <summary>Says which entities a question by place looks at, and where each of them is.</summary>
public interface IPlacement
{
    /// <summary>The entities to look at.</summary>
    EntityFilter Filter(Frame frame);

    /// <summary>
    /// The point from which distances to the entity count, and how far beyond it the entity reaches. It reads nothing but
    /// the filter's components and the transform.
    /// </summary>
    void Place(Frame frame, EntityId entity, out FixedVector3 point, out Fixed reach);
}
