using Platform.Scene;
using Velkas.Content;
using Zorv.Engine.Assets;

namespace Velkas.Client.Tests.View;

/// <summary>A stage over the shipped content with a views pool, for tests of one view taken from the pool.</summary>
public abstract class PooledViewsStage : IDisposable
{
    protected readonly Stage stage = new(ContentCatalog.Build());
    protected readonly ViewsPool pool = new(new CachedAssetProvider());

    public void Dispose()
    {
        pool.Dispose();
        stage.Dispose();
        GC.SuppressFinalize(this);
    }
}
