namespace Zorv.Engine.Assets;

/// <summary>Loads from the stage's catalogue, then from its resources, and keeps whatever it found.</summary>
public sealed class CachedAssetProvider : IAssetProvider, IDisposable
{
    /// <summary>Stands in for a null or empty address. An address that is merely missing gives null.</summary>
    public const string FallbackAddress = "Error";

    const string Tag = $"[{nameof(CachedAssetProvider)}]";

    readonly Dictionary<string, object> cache = [];
    readonly AssetCatalog catalog = Stage.current.assets;
    bool isDisposed;

    public bool UseResourcesFallback { get; set; } = true;

    public T? Load<T>(string? address) where T : class
    {
        address = OrFallback(address);
        if (IsCached(address))
            return cache[address] as T;

        T? asset = null;
        try
        {
            asset = catalog.Load<T>(address);
        }
        catch (Exception exception)
        {
            WarnOfFailure(address, exception);
        }
        return Settle(address, asset);
    }

    public async Task<T?> LoadAsync<T>(string? address) where T : class
    {
        address = OrFallback(address);
        if (IsCached(address))
            return cache[address] as T;

        T? asset = null;
        try
        {
            asset = await catalog.LoadAsync<T>(address);
        }
        catch (Exception exception)
        {
            WarnOfFailure(address, exception);
        }
        return Settle(address, asset);
    }

    /// <summary>
    /// Loads one address at a time, skipping those that have a cache entry, live or not, all in one later step of the
    /// frame loop: an asynchronous load of each in turn would wait a frame apiece, and start-up a second for its list.
    /// </summary>
    public async Task PreloadAsync(IEnumerable<string?> addresses)
    {
        await Task.Yield();
        foreach (var address in addresses)
        {
            if (!string.IsNullOrEmpty(address) && !cache.ContainsKey(address))
                Load<object>(address);
        }
    }

    public bool IsCached(string? address) =>
        address != null && cache.TryGetValue(address, out var asset) && (asset is not IDestroyable mortal || mortal.IsAlive());

    /// <summary>Empties the cache, once. Later loads still work.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        cache.Clear();
    }

    internal static string OrFallback(string? address) => string.IsNullOrEmpty(address) ? FallbackAddress : address;

    static void WarnOfFailure(string address, Exception exception) =>
        DebugUtils.LogWarning($"{Tag} Failed to load {address}: {exception.Message}");

    T? Settle<T>(string address, T? asset) where T : class
    {
        if (UseResourcesFallback)
            asset ??= catalog.LoadResource<T>(address);
        if (asset != null)
            cache[address] = asset;
        else if (address != FallbackAddress)
            DebugUtils.LogWarning($"{Tag} Asset not found: {address}");
        return asset;
    }
}
