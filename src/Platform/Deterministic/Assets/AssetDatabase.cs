using System.Reflection;

namespace Platform.Deterministic.Assets;

/// <summary>All simulation assets, by id. Fill it before a match starts; after that it is only read.</summary>
public sealed class AssetDatabase(params Assembly[] gameAssemblies)
{
    readonly Dictionary<long, Asset> byId = [];
    readonly List<Asset> ordered = [];

    internal TypeCatalog types { get; } = new(gameAssemblies);

    internal static long IdOf(string path) => path.Length == 0 ? 0 : (long)Layout.HashText(path) | 1;

    /// <summary>Loads every JSON file below a folder.</summary>
    /// <exception cref="AssetException">A file is faulty.</exception>
    public static AssetDatabase Load(string folder, params Assembly[] gameAssemblies)
    {
        var database = new AssetDatabase(gameAssemblies);
        database.AddJson([.. Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Select(file =>
            (Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'), File.ReadAllText(file)))]);
        return database;
    }

    /// <summary>
    /// Adds assets that may refer to each other and to those already here. Each text is an object with a "type", or with
    /// a "base": the path of another of the texts, whose values it takes where it gives none.
    /// </summary>
    public void AddJson(params (string path, string json)[] files)
    {
        var documents = new AssetDocuments(files);
        List<AssetLink> links = [];
        int firstNew = ordered.Count;
        foreach (string path in documents.paths)
            Register(path, new AssetReader(types, path, links).ReadAsset(documents.Resolve(path)));
        foreach (AssetLink link in links)
            link.Check(byId.GetValueOrDefault(IdOf(link.target)));
        foreach (Asset asset in ordered[firstNew..])
            asset.OnLoaded(this);
    }

    /// <summary>Adds an asset built in code.</summary>
    public T Add<T>(string path, T asset) where T : Asset
    {
        Register(path, asset);
        asset.OnLoaded(this);
        return asset;
    }

    /// <summary>Null for an invalid or unknown id, and for an asset of another type.</summary>
    public T? Find<T>(AssetRef<T> asset) where T : Asset => byId.TryGetValue(asset.id, out Asset? found) ? found as T : null;

    public T? Find<T>(string path) where T : Asset => Find(new AssetRef<T>(path));

    public T Get<T>(AssetRef<T> asset) where T : Asset =>
        Find(asset) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} with id {asset}.");

    public T Get<T>(string path) where T : Asset =>
        Find<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at \"{path}\".");

    public IEnumerable<T> All<T>() where T : Asset => ordered.OfType<T>();

    void Register(string path, Asset asset)
    {
        asset.path = path;
        asset.assetId = IdOf(path);
        if (!byId.TryAdd(asset.assetId, asset))
            throw new AssetException(path, "path", $"has the same id as \"{byId[asset.assetId].path}\"");
        ordered.Add(asset);
    }
}

/// <summary>A reference met while reading, to be checked when all files are in.</summary>
sealed record AssetLink(string path, string field, string target, Type kind)
{
    public void Check(Asset? found)
    {
        if (found == null)
            throw new AssetException(path, field, $"there is no asset \"{target}\"");
        if (!kind.IsInstanceOfType(found))
            throw new AssetException(path, field, $"\"{target}\" is a {found.GetType().Name}, not a {kind.Name}");
    }
}
