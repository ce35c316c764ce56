namespace Zorv.Engine;

public static class SceneLogSink
{
    /// <summary>Sends the lines of <see cref="DebugUtils"/> to the scene's <see cref="Log"/>.</summary>
    public static void Install() => DebugUtils.sink = Write;

    static void Write(DebugLevel level, string message)
    {
        if (level == DebugLevel.Error)
            Log.Error(message);
        else if (level == DebugLevel.Warning)
            Log.Warning(message);
        else
            Log.Info(message);
    }
}
