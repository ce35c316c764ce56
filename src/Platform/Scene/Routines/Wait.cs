namespace Platform.Scene.Routines;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float seconds = 0, object? subject = null) =>
        (this.kind, this.seconds, this.subject) = (kind, seconds, subject);

    public static Wait nextFrame => default;

    /// <summary>After the late-frame callbacks.</summary>
    public static Wait endOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind kind { get; }

    internal float seconds { get; }

    internal object? subject { get; }

    /// <summary>Game time, which stretches with the time scale.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>The condition is tested once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs other steps in place, as part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Nested, subject: steps);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}

enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Condition,
    Nested,
}
