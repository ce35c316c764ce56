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
}
