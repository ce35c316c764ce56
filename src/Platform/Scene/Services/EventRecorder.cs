using System.Text.Json;
using Platform.Scene.Storage;

namespace Platform.Scene.Services;

public enum RecorderStatus
{
    Available,
    FolderNotWritable,
}

/// <summary>Keeps analytics events on this machine, one JSON line each, in a file of bounded size.</summary>
public sealed class EventRecorder
{
    const long LargestFile = 256 * 1024;

    readonly Stage stage = Stage.current;

    /// <summary>Null on a stage without a data folder, which records nothing.</summary>
    internal string? path => stage.dataFolder == null ? null : Path.Combine(stage.dataFolder, "Analytics.jsonl");

    /// <summary>Always finishes.</summary>
    public Task<RecorderStatus> CheckDependencies() =>
        Task.FromResult(TryAppend("") ? RecorderStatus.Available : RecorderStatus.FolderNotWritable);

    /// <summary>Each value is a text, a whole number or null.</summary>
    public void Record(string name, params (string name, object? value)[] parameters)
    {
        var values = new OrderedDictionary<string, object?>(parameters.Select(p => KeyValuePair.Create(p.name, p.value)));
        TryAppend(JsonSerializer.Serialize(new { time = stage.clock.GetLocalNow(), name, parameters = values }) + "\n");
    }

    bool TryAppend(string text)
    {
        if (path is not { } file)
            return true;
        try
        {
            Directory.CreateDirectory(stage.dataFolder!);
            if (new FileInfo(file) is { Exists: true, Length: > LargestFile })
                File.Move(file, file + ".old", overwrite: true);
            File.AppendAllText(file, text);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsRefusal(exception))
        {
            Log.Warning($"[Analytics] Not recorded: {exception.Message}");
            return false;
        }
    }
}
