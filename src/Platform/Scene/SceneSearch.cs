namespace Platform.Scene;

/// <summary>Lookups through the tree, depth first in sibling order. They never return anything doomed.</summary>
public static class SceneSearch
{
    public static T GetOrAdd<T>(this SceneObject self) where T : Component, new() => self.Get<T>() ?? self.Add<T>();

    /// <summary>On the object itself or its nearest ancestor that has one.</summary>
    public static T? GetInParents<T>(this SceneObject self) where T : class =>
        self.Get<T>() ?? self.parent?.GetInParents<T>();

    /// <summary>On the object itself or below it.</summary>
    public static T? GetInChildren<T>(this SceneObject self, bool includeInactive = false) where T : class =>
        self.Get<T>() ?? FindIn<T>(self.children, includeInactive);

    public static List<T> GetAll<T>(this SceneObject self) where T : class =>
        [.. self.components.Where(component => !component.isDoomed).OfType<T>()];

    public static List<T> GetAllInChildren<T>(this SceneObject self, bool includeInactive = false) where T : class =>
    [
        .. self.GetAll<T>(),
        .. self.children
            .Where(child => includeInactive || child.isActive)
            .SelectMany(child => child.GetAllInChildren<T>(includeInactive)),
    ];

    /// <summary>The descendant at a path of names such as "Card/Frame", active or not.</summary>
    public static SceneObject? FindChild(this SceneObject self, string path)
    {
        SceneObject? found = self;
        foreach (string name in path.Split('/'))
            found = found?.children.FirstOrDefault(child => child.name == name && !child.isDoomed);
        return found;
    }

    /// <summary>The first one anywhere on the stage.</summary>
    public static T? Find<T>(this Stage stage, bool includeInactive = false) where T : class =>
        FindIn<T>(stage.roots, includeInactive);

    static T? FindIn<T>(IReadOnlyList<SceneObject> objects, bool includeInactive) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if ((includeInactive || objects[i].isActive) && objects[i].GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }
}
