using Zorv.Core.Collections;

namespace Zorv.Engine.Assets;

/// <summary>One pool of template instances per key. Idle views wait under an inactive container.</summary>
public sealed class ViewsPool : IViewsPool, IDisposable
{
    readonly Dictionary<string, ObjectPool<SceneObject>> viewsPools = [];
    readonly SceneObject poolContainer;
    IAssetProvider? assetProvider;

    public ViewsPool(IAssetProvider assetProvider, SceneObject? parent = null)
    {
        this.assetProvider = assetProvider;
        poolContainer = SceneObjectUtils.CreateObject("ObjectPool", parent);
        poolContainer.outlivesScene = true;
        poolContainer.isActive = false;
    }

    public event Action<SceneObject>? OnCreate;
    public event Action<SceneObject>? OnRelease;
    public event Action<SceneObject>? OnDestroy;

    /// <summary>Views handed out and not yet given back.</summary>
    public int countTaken => viewsPools.Values.Sum(pool => pool.countActive);

    public int countAll => viewsPools.Values.Sum(pool => pool.countAll);

    static bool isQuitting => ZorvApplication.instance is { isApplicationQuit: true };

    public SceneObject Take(string key)
    {
        if (!viewsPools.TryGetValue(key, out var pool))
            viewsPools[key] = pool = MakePool(key);
        var view = pool.Take();
        view.isActive = true;
        return view;
    }

    public void Release(string key, SceneObject view) => viewsPools.GetValueOrDefault(key)?.Release(view);

    /// <summary>Destroys the idle views and warns of those never returned.</summary>
    public void Dispose()
    {
        poolContainer.Destroy();
        foreach (var pool in viewsPools.Values)
            pool.Dispose();
        viewsPools.Clear();
        assetProvider = null;
    }

    // Apart from Take, which would otherwise allocate this closure on every call.
    ObjectPool<SceneObject> MakePool(string key) => new(() => CreateView(key), ParkView, DestroyView, name: key);

    SceneObject CreateView(string key)
    {
        if (isQuitting)
            throw new InvalidOperationException($"Create view while application quit. ({key})");
        var template = assetProvider.GetTemplate(key)
            ?? throw new InvalidOperationException($"Failed to load the template for the pool: {key}");
        var view = SceneObjectUtils.CreateObject(template, "", poolContainer);
        OnCreate?.Invoke(view);
        return view;
    }

    void ParkView(SceneObject view)
    {
        if (isQuitting)
        {
            DebugUtils.LogWarning($"Release view while application quit. Skipped. ({view.name})");
            return;
        }
        OnRelease?.Invoke(view);
        view.SetParent(poolContainer);
        view.isActive = false;
    }

    void DestroyView(SceneObject view)
    {
        OnDestroy?.Invoke(view);
        view.Destroy();
    }
}
