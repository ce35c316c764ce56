/*
 * Gathers the helpers through which engine code builds, arranges and removes scene objects. The
 * creation overloads start from a name or a template and may return a component instead of the
 * object. The destroying ones accept null and return null, and the list versions apply them to
 * each entry before emptying the list. Searches and layer changes recurse through the children.
 */
using System.Text;
using Platform.Scene.Ui;

namespace Zorv.Engine;

/// <summary>Creating, resetting, searching and destroying scene objects.</summary>
public static class SceneObjectUtils
{
    /// <summary>
    /// Recurses up to the root, so B under A gives "/A/B". A null or destroyed target gives the
    /// text "null".
    /// </summary>
    public static string GetObjectPath(SceneObject? target) =>
        !target.IsAlive() ? "null" : $"{(target.parent == null ? "" : GetObjectPath(target.parent))}/{target.name}";

    public static string GetObjectPath(Component? component) => GetObjectPath(component.IsAlive() ? component.sceneObject : null);

    public static void ResetTransform(SceneObject target)
    {
        // An object with a layout rectangle is placed by its anchors, so it is centred in its
        // parent through them. Others simply move to the local origin.
        if (target.Get<LayoutRect>() is { } rect)
        {
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f);
            rect.anchoredPosition = Vector2.Zero;
        }
        else
        {
            target.localPosition = Vector3.Zero;
        }
        ResetRotationAndScale(target);
    }

    public static void StretchRectTransform(LayoutRect rect) => ResetRotationAndScale(rect.Stretch().sceneObject);

    public static void SetLayerRecursive(SceneObject target, int layer)
    {
        target.layer = layer;
        foreach (var child in target.children)
            SetLayerRecursive(child, layer);
    }

    public static void SetSortingGroup(SceneObject target, string layerName, int order) =>
        SetSortingGroup(target, RenderLayers.Find(layerName), order);

    public static void SetSortingGroup(SceneObject target, int layerId, int order)
    {
        // Reuses an existing group, so repeated calls change its layer and order instead of adding
        // another component.
        var group = target.GetOrAdd<OrderGroup>();
        group.layer = layerId;
        group.order = order;
    }

    public static SceneObject CreateObject(string name, SceneObject? parent = null) => new(name, parent);

    public static T CreateObject<T>(string name, SceneObject? parent = null) where T : Component, new() =>
        CreateObject(name, parent).Add<T>();

    /// <summary>An empty name keeps the template's own.</summary>
    public static SceneObject CreateObject(ViewTemplate template, string? name, SceneObject? parent = null)
    {
        var instance = template.Instantiate(parent);
        if (!string.IsNullOrEmpty(name))
            instance.name = name;
        return instance;
    }

    /// <summary>
    /// The template may already carry the component, hence GetOrAdd, where the overload that takes
    /// only a name starts from a bare object and can simply add.
    /// </summary>
    public static T CreateObject<T>(ViewTemplate template, string? name, SceneObject? parent = null) where T : Component, new() =>
        CreateObject(template, name, parent).GetOrAdd<T>();

    /// <summary>Always returns null, so that an owner destroys and clears a field in one statement.</summary>
    public static SceneObject? SafeDestroy(SceneObject? target)
    {
        target?.Destroy();
        return null;
    }

    /// <summary>Destroys the component's whole object and returns null.</summary>
    public static T? SafeDestroy<T>(T? component) where T : Component
    {
        // A component that is null or already destroyed is skipped, since its object is read on
        // the next line.
        if (component.IsAlive())
            component.sceneObject.Destroy();
        return null;
    }

    public static void DestroyAndClear(List<SceneObject> list)
    {
        list.ForEach(target => SafeDestroy(target));
        list.Clear();
    }

    public static void DestroyAndClear<T>(List<T> list) where T : Component
    {
        list.ForEach(component => SafeDestroy(component));
        list.Clear();
    }

    public static T GetOrAddComponent<T>(SceneObject target) where T : Component, new() => target.GetOrAdd<T>();

    /// <summary>Depth first, active or not, at most <paramref name="deep"/> levels below the object itself.</summary>
    public static T? FindComponentInChildren<T>(SceneObject target, int deep) where T : class
    {
        var found = target.Get<T>();
        // The loop ends at the first match, so earlier siblings and their descendants win over
        // later ones. With a depth of 0 only the object itself is examined; 1 adds its direct
        // children.
        for (var i = 0; found == null && deep > 0 && i < target.children.Count; i++)
            found = FindComponentInChildren<T>(target.children[i], deep - 1);
        return found;
    }

    /// <summary>
    /// Prefers a camera found through the object's parents and falls back to the main one, which
    /// may be null too.
    /// </summary>
    public static Camera? GetCamera(SceneObject target) => target.GetInParents<Camera>() ?? Camera.main;

    /// <summary>"HeroLevel2_max" becomes "Hero Level 2 max".</summary>
    public static string BeautifyName(string? id)
    {
        var words = new StringBuilder();
        // Starting with a blank keeps a leading capital or digit from getting a space in front.
        var previous = ' ';
        foreach (var character in (id ?? "").Replace('_', ' '))
        {
            // Each capital starts a word, but only the first digit of a run does: "Level12" gives
            // "Level 12", while "HUD" gives "H U D".
            var startsWord = char.IsUpper(character) || (char.IsDigit(character) && !char.IsDigit(previous));
            if (startsWord && previous != ' ')
                words.Append(' ');
            words.Append(character);
            previous = character;
        }
        return words.ToString();
    }

    static void ResetRotationAndScale(SceneObject target)
    {
        target.localRotation = Quaternion.Identity;
        target.localScale = Vector3.One;
    }
}
