namespace Platform.Scene.Rigs;

/// <summary>
/// One angle of an orbit, in degrees. A wrapping axis stays in [0, 360); any other keeps to its range, also for values
/// that code writes.
/// </summary>
public sealed class OrbitAxis(float min, float max, bool wraps)
{
    internal float min { get; private set; } = min;
    internal float max { get; private set; } = max;
    internal bool wraps { get; } = wraps;

    public float value { get; set => field = Fit(value); }

    /// <summary>Where the axis would rest; the rig never moves back to it by itself.</summary>
    public float center { get; set => field = Fit(value); }

    public void SetRange(float newMin, float newMax)
    {
        (min, max) = (Math.Min(newMin, newMax), Math.Max(newMin, newMax));
        (value, center) = (value, center);
    }

    float Fit(float angle) => wraps ? (angle % 360 + 360) % 360 : Math.Clamp(angle, min, max);
}
