namespace Platform.Scene.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

public readonly record struct Touch(int id, TouchPhase phase, Vector2 position, Vector2 delta = default);

/// <summary>The input devices. The host or a script reports to them at any time; the game reads a snapshot per frame.</summary>
public sealed class Devices
{
    readonly List<Touch> reportedTouches = [];
    readonly List<Touch> frameTouches = [];

    public ButtonSet<Key> keyboard { get; } = new();

    public Mouse mouse { get; } = new();

    public Gamepad gamepad { get; } = new();

    /// <summary>The touches reported for this frame. The mouse is never among them.</summary>
    public IReadOnlyList<Touch> touches => frameTouches;

    internal void ReportTouch(Touch touch) => reportedTouches.Add(touch);

    /// <summary>For a loss of focus, after which the real releases would go to another window.</summary>
    public void ReleaseAll()
    {
        keyboard.ReleaseAll();
        gamepad.ReleaseAll();
        mouse.ReportLeft(false);
    }

    internal void TakeSnapshot()
    {
        keyboard.TakeSnapshot();
        mouse.TakeSnapshot();
        gamepad.TakeSnapshot();
        frameTouches.Clear();
        frameTouches.AddRange(reportedTouches);
        reportedTouches.Clear();
    }
}
