namespace Velkas.Client.App.Common;

/// <summary>An icon taken from the views pool into a container, and given back under the key it was taken by.</summary>
public struct PooledIcon
{
    public SceneObject? instance { get; private set; }

    public string? key { get; private set; }

    /// <summary>
    /// Shows the icon under this key in place of the one shown before, which goes back to the pool; the icon already shown
    /// under it stays. An empty key, or no pool or container, shows none. Icons fill their container.
    /// </summary>
    public void Set(IViewsPool? pool, SceneObject? container, string? newKey)
    {
        if (newKey == key && instance.IsAlive())
            return;
        Reset(pool);
        if (pool == null || container == null || string.IsNullOrEmpty(newKey))
            return;
        SceneObject icon = pool.Take(newKey);
        icon.SetParent(container);

        // Centring the anchors of a stretched icon would shrink it to nothing.
        if (icon.Get<LayoutRect>() is { } rect)
            SceneObjectUtils.StretchRectTransform(rect);
        else
            SceneObjectUtils.ResetTransform(icon);
        (instance, key) = (icon, newKey);
    }

    /// <summary>Without a pool the icon is destroyed.</summary>
    public void Reset(IViewsPool? pool)
    {
        if (instance.IsAlive())
        {
            if (pool != null && !string.IsNullOrEmpty(key))
                pool.Release(key, instance);
            else
                instance.Destroy();
        }

        (instance, key) = (null, null);
    }
}
