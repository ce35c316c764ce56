namespace Platform.Scene.Storage;

/// <summary>Writes this run's log to a file, and its errors to the console as well. A full disk only ends the file.</summary>
public sealed class LogFile : IDisposable
{
    const long LargestSize = 8 * 1024 * 1024;

    readonly string path;
    long size;

    public LogFile(string path)
    {
        this.path = path;
        Attempt(() => AtomicFile.WriteText(path, ""));
        Log.written += Write;
    }

    public void Dispose() => Log.written -= Write;

    void Write(LogLevel level, string text)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {level}: {text}\n";
        if (level == LogLevel.Error)
            Console.Error.Write(line);
        if ((size += line.Length) < LargestSize)
            Attempt(() => File.AppendAllText(path, line));
    }

    void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (AtomicFile.IsRefusal(exception))
        {
            size = LargestSize;
        }
    }
}
