namespace Velkas.Client.View.Ui;

/// <summary>How the HUD's buttons and panels borrow their icons from the views pool.</summary>
static class PooledIcon
{
    /// <summary>Placed in the middle of the container, at the size its template gave it.</summary>
    public static SceneObject Take(IViewsPool pool, string key, LayoutRect container)
    {
        SceneObject icon = pool.Take(key);
        icon.SetParent(container.sceneObject);
        icon.localPosition = Vector3.Zero;
        icon.localRotation = Quaternion.Identity;
        icon.localScale = Vector3.One;
        return icon;
    }

    /// <summary>Without a pool the icon is destroyed.</summary>
    public static void Release(IViewsPool? pool, string? key, SceneObject? icon)
    {
        if (icon == null)
            return;
        if (pool != null && key != null)
            pool.Release(key, icon);
        else
            icon.Destroy();
    }

    /// <summary>
    /// Shows the icon under this key in the container in place of the one shown before, which goes back to the pool. An
    /// empty key, or no pool, shows none.
    /// </summary>
    public static void Show(IViewsPool? pool, LayoutRect container, string? key, ref string? shownKey, ref SceneObject? shown)
    {
        if (key == shownKey)
            return;
        Hide(pool, ref shownKey, ref shown);
        if (pool == null || string.IsNullOrEmpty(key))
            return;
        shown = Take(pool, key, container);
        shownKey = key;
    }

    public static void Hide(IViewsPool? pool, ref string? shownKey, ref SceneObject? shown)
    {
        Release(pool, shownKey, shown);
        (shown, shownKey) = (null, null);
    }
}
