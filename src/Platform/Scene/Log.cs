namespace Platform.Scene;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The process's log. Whoever hosts the stage decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? written;

    public static void Info(string text) => written?.Invoke(LogLevel.Info, text);

    public static void Warning(string text) => written?.Invoke(LogLevel.Warning, text);

    public static void Error(string text) => written?.Invoke(LogLevel.Error, text);

    public static void Error(Exception exception) => Error(exception.ToString());
}
