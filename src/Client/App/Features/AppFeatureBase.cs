namespace Velkas.Client.App.Features;

/// <summary>The usual form of a feature: it keeps the registry and sets itself up on the first offer only.</summary>
public abstract class AppFeatureBase : ZorvBehaviour, IAppFeature
{
    protected IAppFeatureProvider features { get; private set; } = null!;

    void IAppFeature.Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        Initialize();
    }

    public sealed override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        SetUp();
        return true;
    }

    public sealed override void Dispose()
    {
        if (isDisposed)
            return;
        if (isInitialized)
            TearDown();
        (this as IHaveEvents)?.events.Dispose();
        base.Dispose();
    }

    /// <summary>Features of the same pass exist by now, but those later in the registry are not set up yet.</summary>
    protected virtual void SetUp() { }

    /// <summary>Undoes <see cref="SetUp"/>, once. The feature's messenger is disposed after it.</summary>
    protected virtual void TearDown() { }
}
