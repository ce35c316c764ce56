namespace Zorv.Core;

public enum DebugType
{
    Default,
    Net,
    NetFull,
}

public enum DebugLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The log of everything that runs without a window.</summary>
public static class DebugUtils
{
    /// <summary>The channels whose info and warning lines are printed.</summary>
    public static readonly DebugType[] debugLogFilter = [DebugType.Default, DebugType.Net];

    /// <summary>Where lines go. The application host points it at the scene's log.</summary>
    public static Action<DebugLevel, string> sink { get; set; } = (_, message) => Console.Error.WriteLine(message);

    public static void Log(string message, DebugType type = DebugType.Default) => WriteFiltered(DebugLevel.Info, message, type);

    public static void LogWarning(string message, DebugType type = DebugType.Default) =>
        WriteFiltered(DebugLevel.Warning, message, type);

    public static void LogError(string message) => sink(DebugLevel.Error, message);

    static void WriteFiltered(DebugLevel level, string message, DebugType type)
    {
        if (Array.IndexOf(debugLogFilter, type) >= 0)
            sink(level, message);
    }
}
