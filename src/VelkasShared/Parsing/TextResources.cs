namespace VelkasShared.Parsing;

/// <summary>The JSON files under content/, each named by its "/" path without the extension.</summary>
public static class TextResources
{
    static readonly Lazy<Dictionary<string, string>> shippedFiles = new(FindShippedFiles);

    /// <summary>Gives a resource's text, or null when there is none. Tests replace it to supply their own.</summary>
    public static Func<string, string?> source { get; set; } = LoadShipped;

    public static string? Load(string path) => source(path);

    static string? LoadShipped(string path) => shippedFiles.Value.TryGetValue(path, out var file) ? File.ReadAllText(file) : null;

    // A path is only ever a key, so no id can lead out of the folder, and letter case counts on every system.
    static Dictionary<string, string> FindShippedFiles()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content");
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            .ToDictionary(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'));
    }
}
