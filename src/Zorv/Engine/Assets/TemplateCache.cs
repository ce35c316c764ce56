/*
 * Resolves a path to a template by trying the cache, then the external source, then the resources.
 * Whatever is found is cached, and AddTemplates can fill the same cache beforehand.
 */
namespace Zorv.Engine.Assets;

/// <summary>Templates from an external source or the resources, with the "Error" template in place of missing ones.</summary>
public sealed class TemplateCache : IDisposable
{
    readonly Dictionary<string, ViewTemplate> templates = [];

    public Func<string, ViewTemplate?>? ExternalTemplateSource { get; set; }

    public ViewTemplate? GetTemplate(string? path)
    {
        path = CachedAssetProvider.OrFallback(path);
        if (templates.TryGetValue(path, out var cached))
            return cached;
        if ((ExternalTemplateSource?.Invoke(path) ?? Stage.current.assets.LoadResource<ViewTemplate>(path)) is { } found)
            return templates[path] = found;

        DebugUtils.LogWarning($"[{nameof(TemplateCache)}] Template not found: {path}");
        // The fallback is looked up by one recursive call, which ends with null if "Error" itself
        // is missing. It is not stored under the missing path, so a later request searches and
        // warns again.
        return path == CachedAssetProvider.FallbackAddress ? null : GetTemplate(CachedAssetProvider.FallbackAddress);
    }

    /// <exception cref="ArgumentException">A path is cached already.</exception>
    public void AddTemplates(IEnumerable<KeyValuePair<string, ViewTemplate>> table)
    {
        foreach (var (path, template) in table)
            templates.Add(path, template);
    }

    public void Dispose()
    {
        templates.Clear();
        ExternalTemplateSource = null;
    }
}
