namespace Platform.Scene.Input;

/// <summary>The pointer, in pixels from the bottom-left corner of the window.</summary>
public sealed class Mouse
{
    // A press or release is seen where it happened, even if the pointer has moved on by the time of the frame.
    readonly Queue<Vector2> changePositions = new();
    Vector2 latestPosition;
    float pendingWheel;

    public Vector2 position { get; private set; }

    /// <summary>The movement since the last frame.</summary>
    internal Vector2 delta { get; private set; }

    /// <summary>Notches turned since the last frame; positive is away from the player.</summary>
    public float wheel { get; private set; }

    /// <summary>Report its changes through <see cref="ReportLeft"/>, which also notes where they happened.</summary>
    public ButtonState left { get; } = new();

    public void ReportPosition(Vector2 point) => latestPosition = point;

    public void ReportWheel(float notches) => pendingWheel += notches;

    public void ReportLeft(bool isDown)
    {
        if (left.Report(isDown))
            changePositions.Enqueue(latestPosition);
    }

    /// <summary>For scripts: a press and its release, which take two frames to play back.</summary>
    internal void Click(Vector2 point)
    {
        ReportPosition(point);
        ReportLeft(true);
        ReportLeft(false);
    }

    internal void TakeSnapshot()
    {
        left.TakeSnapshot();
        Vector2 next = changePositions.TryDequeue(out Vector2 atChange) ? atChange : latestPosition;
        (delta, position) = (next - position, next);
        (wheel, pendingWheel) = (pendingWheel, 0);
    }
}
