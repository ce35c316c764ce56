namespace Platform.Deterministic.Assets;

/// <summary>Names an asset by a hash of its path, which is the same on all peers. In JSON it is the path, or null.</summary>
public readonly record struct AssetRef<T>(long id) where T : Asset
{
    public AssetRef(string path) : this(AssetDatabase.IdOf(path))
    {
    }

    public bool isValid => id != 0;

    public static implicit operator AssetRef<T>(T? asset) => new(asset?.assetId ?? 0);

    public AssetRef<TOther> As<TOther>() where TOther : Asset => new(id);

    public override string ToString() => $"[{id:X16}]";
}
