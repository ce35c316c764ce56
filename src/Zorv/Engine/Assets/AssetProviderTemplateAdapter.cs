namespace Zorv.Engine.Assets;

public sealed class AssetProviderTemplateAdapter(IAssetProvider? assetProvider) : ITemplateProvider, IDisposable
{
    public ViewTemplate? GetTemplate(string? path) => assetProvider.GetTemplate(path);

    /// <summary>Does nothing: the provider belongs to its creator.</summary>
    public void Dispose() { }
}
