/*
 * Holds the services and the messenger that features share. The four-argument Initialize must
 * succeed before the registry offers this feature its own Initialize, which only checks that this
 * has happened and throws otherwise.
 */
namespace Velkas.Client.App.Features;

/// <summary>The root feature, which carries what all others share.</summary>
public sealed class AppFeature : ZorvBehaviour, IAppFeature
{
    public EventMessenger events { get; } = new();

    public IAssetProvider assetProvider { get; private set; } = null!;

    public ITemplateProvider templateProvider { get; private set; } = null!;

    public IViewsPool viewsPool { get; private set; } = null!;

    public Component routineHost { get; private set; } = null!;

    public void Initialize(IAssetProvider assets, ITemplateProvider templates, IViewsPool pool, Component host)
    {
        // The services are stored only when the base answers true, so a refused call leaves the
        // earlier ones in place.
        if (Initialize())
            (assetProvider, templateProvider, viewsPool, routineHost) = (assets, templates, pool, host);
    }

    void IAppFeature.Initialize(IAppFeatureProvider features)
    {
        if (!isInitialized)
            throw new InvalidOperationException();
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        // Disposal may come before Initialize, when these are still null.
        assetProvider?.Dispose();
        templateProvider?.Dispose();
        viewsPool?.Dispose();
        events.Dispose();
        base.Dispose();
    }
}
