namespace Platform.Scene.Input;

public enum GamepadButton
{
    FaceBottom, FaceRight, FaceLeft, FaceTop,
    PadUp, PadDown, PadLeft, PadRight,
    LeftBumper, RightBumper, LeftTrigger, RightTrigger, LeftStick, RightStick,
    Start, Back,
}

/// <summary>The gamepad in use. With none attached it is idle, never absent.</summary>
public sealed class Gamepad : ButtonSet<GamepadButton>
{
    const string IdleName = "None";

    string? reportedName;
    (Vector2 left, Vector2 right) reportedSticks;

    public string name { get; private set; } = IdleName;

    public bool isAttached { get; private set; }

    /// <summary>Each axis runs from -1 to 1, y up.</summary>
    public Vector2 leftStick { get; private set; }

    public Vector2 rightStick { get; private set; }

    /// <param name="deviceName">Null when no gamepad is attached.</param>
    public void ReportDevice(string? deviceName)
    {
        reportedName = deviceName;
        if (deviceName == null)
            ReleaseAll();
    }

    public void ReportSticks(Vector2 left, Vector2 right) => reportedSticks = (left, right);

    public override void ReleaseAll()
    {
        base.ReleaseAll();
        reportedSticks = default;
    }

    internal override void TakeSnapshot()
    {
        base.TakeSnapshot();
        (name, isAttached) = (reportedName ?? IdleName, reportedName != null);
        (leftStick, rightStick) = reportedSticks;
    }
}
