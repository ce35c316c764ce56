namespace Zorv.Engine.Timing;

/// <summary>A source of time, in seconds.</summary>
public interface ITime
{
    float time { get; }
    float timeScale { get; }
    float deltaTime { get; }
    float fixedDeltaTime { get; }
}

/// <summary>The stage's time, unless a custom source is installed.</summary>
public static class ZorvTime
{
    static ITime? customTime;

    public static float time => customTime?.time ?? Stage.current.time.now;
    public static float timeScale => customTime?.timeScale ?? Stage.current.time.scale;
    public static float deltaTime => customTime?.deltaTime ?? Stage.current.time.delta;
    public static float fixedDeltaTime => customTime?.fixedDeltaTime ?? Stage.current.time.fixedStep;

    public static void SetCustomTime(ITime? time) => customTime = time;
}
