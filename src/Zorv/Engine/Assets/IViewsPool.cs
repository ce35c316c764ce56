namespace Zorv.Engine.Assets;

public interface IViewsPool : IDisposable
{
    /// <summary>A view whose own flag is active. It wakes only when the caller moves it out of the pool's container.</summary>
    SceneObject Take(string key);

    /// <summary>Give the key the view was taken under; under a key that nothing was taken under, nothing happens.</summary>
    void Release(string key, SceneObject view);
}
