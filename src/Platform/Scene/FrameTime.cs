namespace Platform.Scene;

/// <summary>The stage's time in seconds. It stands still within a frame.</summary>
public sealed class FrameTime
{
    // After a stall the game carries on from where it was, instead of leaping ahead.
    const float LongestStep = 1 / 3f;

    double scaledSeconds;
    double unscaledSeconds;
    double unsteppedSeconds;

    public float scale = 1;
    public float fixedStep = 0.02f;

    public int frameCount { get; private set; }

    public float delta { get; private set; }

    public float unscaledDelta { get; private set; }

    public float now => (float)scaledSeconds;

    public float unscaledNow => (float)unscaledSeconds;

    internal void Advance(float seconds)
    {
        frameCount++;
        unscaledDelta = seconds;
        delta = Math.Min(seconds, LongestStep) * scale;
        unscaledSeconds += unscaledDelta;
        scaledSeconds += delta;
        unsteppedSeconds += delta;
    }

    internal bool TakeFixedStep()
    {
        if (fixedStep <= 0 || unsteppedSeconds < fixedStep)
            return false;
        unsteppedSeconds -= fixedStep;
        return true;
    }
}
