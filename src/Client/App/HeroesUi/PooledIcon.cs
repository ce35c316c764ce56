namespace Velkas.Client.App.HeroesUi;

/// <summary>An icon taken from the views pool into a container, and given back under the key it came by.</summary>
public struct PooledIcon
{
    SceneObject? icon;
    string? key;

    public void Set(IViewsPool? pool, SceneObject? container, string? newKey)
    {
        Reset(pool);
        if (pool == null || container == null || string.IsNullOrEmpty(newKey))
            return;
        icon = pool.Take(newKey);
        key = newKey;
        icon.SetParent(container);
        // Icons fill what they are put in.
        SceneObjectUtils.ResetTransform(icon);
        if (icon.Get<LayoutRect>() is { } rect)
            SceneObjectUtils.StretchRectTransform(rect);
    }

    public void Reset(IViewsPool? pool)
    {
        if (pool != null && icon.IsAlive() && key != null)
            pool.Release(key, icon);
        (icon, key) = (null, null);
    }
}
