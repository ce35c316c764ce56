namespace Platform.Scene.Rigs;

public enum RigAxis
{
    Horizontal,
    Vertical,
}

/// <summary>Answers how fast an orbit axis should turn, in degrees per second.</summary>
public interface IRigAxisReader
{
    float GetValue(RigAxis axis);
}

/// <summary>Turns the orbit of its rig while the rig drives the camera, as fast as the reader says times a gain.</summary>
public sealed class RigAxisInput : Component
{
    public IRigAxisReader? reader;
    public float horizontalGain = 1;
    public float verticalGain = 1;

    internal void Apply(OrbitalFollow orbit, float seconds)
    {
        if (reader == null)
            return;
        orbit.horizontalAxis.value += reader.GetValue(RigAxis.Horizontal) * horizontalGain * seconds;
        orbit.verticalAxis.value += reader.GetValue(RigAxis.Vertical) * verticalGain * seconds;
    }
}
