/*
 * Keeps settings as strings in memory and mirrors them to one JSON file. The constructor loads the
 * file once; after that the setters change only the dictionary and raise isChanged. The disk is
 * written when Flush is called, or when FlushWhenDue finds a change pending and its interval over.
 */
using System.Globalization;
using System.Text.Json;

namespace Platform.Scene.Storage;

/// <summary>A few settings by key. Changes reach the disk by themselves; a damaged file reads as empty.</summary>
public sealed class Preferences
{
    const float SecondsBetweenWrites = 2;

    readonly string? path;
    readonly Dictionary<string, string?> values;
    bool isChanged;
    float nextWriteTime;

    internal Preferences(string? path)
    {
        this.path = path;
        values = Read(path) ?? [];
    }

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Text that does not parse as an integer gives the fallback instead of an exception.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public void SetString(string key, string? value)
    {
        values[key] = value;
        isChanged = true;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteAll()
    {
        values.Clear();
        isChanged = true;
    }

    public void Flush()
    {
        if (!isChanged || path == null)
            return;
        try
        {
            AtomicFile.WriteText(path, JsonSerializer.Serialize(values));
            // Cleared only once the write has succeeded, so a refused save stays pending for a
            // later flush.
            isChanged = false;
        }
        catch (Exception exception) when (AtomicFile.IsRefusal(exception))
        {
            Log.Warning($"[Preferences] Not saved: {exception.Message}");
        }
    }

    internal void FlushWhenDue(float now)
    {
        if (!isChanged || now < nextWriteTime)
            return;
        // Set before the attempt, so a refused save also waits out the interval instead of being
        // retried on the next call.
        nextWriteTime = now + SecondsBetweenWrites;
        Flush();
    }

    static Dictionary<string, string?>? Read(string? path)
    {
        try
        {
            // File.Exists is false for a null path, so preferences without a path start empty.
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) : null;
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsRefusal(exception))
        {
            Log.Warning($"[Preferences] Not readable, starting afresh: {exception.Message}");
            return null;
        }
    }
}
