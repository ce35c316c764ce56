namespace Zorv.Engine.Assets;

/// <summary>Assets by address. A missing asset is null, never an exception.</summary>
public interface IAssetProvider : IDisposable
{
    T? Load<T>(string? address) where T : class;

    Task<T?> LoadAsync<T>(string? address) where T : class;

    Task PreloadAsync(IEnumerable<string?> addresses);

    bool IsCached(string? address);
}

public static class AssetProviderExtensions
{
    public static ViewTemplate? GetTemplate(this IAssetProvider? provider, string? address) =>
        provider?.Load<ViewTemplate>(address);
}
