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
        view.Get<Membership>()?.isIdle = false;
        view.isActive = true;
        return view;
    }

    /// <summary>
    /// A view that was destroyed meanwhile is already forgotten, and never handed out again. One that is only doomed, as
    /// in a destroy hook of its scene, is saved by the move under the pool.
    /// </summary>
    public void Release(string key, SceneObject view)
    {
        if (view.isDestroyed)
            return;
        viewsPools.GetValueOrDefault(key)?.Release(view);
    }

    /// <summary>
    /// Destroys the idle views and warns of those never returned. At a quit the views on screen are still out: they go
    /// with their scenes, and only a pool disposed in play has views to warn of.
    /// </summary>
    public void Dispose()
    {
        poolContainer.Destroy();
        foreach (var pool in viewsPools.Values)
        {
            if (isQuitting)
                pool.ForgetTaken(pool.countActive);
            pool.Dispose();
        }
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
        view.Add<Membership>().Join(viewsPools[key]);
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
        view.Get<Membership>()?.isIdle = true;
        view.SetParent(poolContainer);
        view.isActive = false;
    }

    void DestroyView(SceneObject view)
    {
        OnDestroy?.Invoke(view);
        view.Get<Membership>()?.Leave();
        view.Destroy();
    }

    /// <summary>
    /// Tells the pool when a view it handed out is destroyed with the scene it was put in, as a match's HUD is, so that
    /// the pool does not count it as taken for ever.
    /// </summary>
    sealed class Membership : Component
    {
        ObjectPool<SceneObject>? pool;

        public bool isIdle { get; set; } = true;

        public void Join(ObjectPool<SceneObject> owner) => pool = owner;

        public void Leave() => pool = null;

        protected override void OnDestroyed()
        {
            if (!isIdle)
                pool?.ForgetTaken(1);
            pool = null;
        }
    }
}
