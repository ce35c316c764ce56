namespace Platform.Scene.Assets;

/// <summary>
/// Assets by address, each made once on first use. An address is only ever a key: saved ids become addresses, so none
/// is joined into a file path.
/// </summary>
public sealed class AssetCatalog
{
    readonly Dictionary<string, Lazy<object>> assets = [];
    readonly Dictionary<string, Lazy<object>> resources = [];

    /// <param name="resourcesFolder">Its JSON files become text resources, named by their path without the extension.</param>
    public AssetCatalog(string? resourcesFolder = null)
    {
        if (resourcesFolder == null)
            return;
        foreach (string file in Directory.EnumerateFiles(resourcesFolder, "*.json", SearchOption.AllDirectories))
        {
            string path = Path.ChangeExtension(Path.GetRelativePath(resourcesFolder, file), null).Replace('\\', '/');
            resources[path] = new Lazy<object>(() => File.ReadAllText(file));
        }
    }

    public void Add(string address, Func<object> make)
    {
        if (!assets.TryAdd(address, new Lazy<object>(make)))
            throw new ArgumentException($"Two assets have the address '{address}'");
    }

    /// <summary>Also for scenes, which are templates that <see cref="SceneLoader"/> puts at the root.</summary>
    public void AddTemplate(string address, Func<SceneObject> build) =>
        Add(address, () => new ViewTemplate(address[(address.LastIndexOf('/') + 1)..], build));

    internal void AddResource(string path, Func<object> make) => resources.Add(path, new Lazy<object>(make));

    public bool Contains(string address) => assets.ContainsKey(address);

    /// <summary>Null when the address is unknown or holds another kind of asset.</summary>
    public T? Load<T>(string address) where T : class => assets.GetValueOrDefault(address)?.Value as T;

    /// <summary>Completes in a later step of the frame loop, on the main thread.</summary>
    public async Task<T?> LoadAsync<T>(string address) where T : class
    {
        await Task.Yield();
        return Load<T>(address);
    }

    /// <summary>The text of a file of the resources folder, or an added resource; null when there is none of that kind.</summary>
    public T? LoadResource<T>(string path) where T : class => resources.GetValueOrDefault(path)?.Value as T;
}
