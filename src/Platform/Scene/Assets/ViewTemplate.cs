namespace Platform.Scene.Assets;

/// <summary>A recipe for a tree of scene objects. No hook runs until the whole tree is built and wired.</summary>
public sealed class ViewTemplate(string name, Func<SceneObject> build)
{
    internal string name { get; } = name;

    /// <param name="isActive">Overrides the flag that the recipe gave its root.</param>
    public SceneObject Instantiate(SceneObject? parent = null, bool? isActive = null)
    {
        SceneObject root = Stage.current.BuildDormant(build);
        if (root.name == "")
            root.name = name;
        root.isActive = isActive ?? root.isActive;
        root.SetParent(parent);
        return root;
    }
}
