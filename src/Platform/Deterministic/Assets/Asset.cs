namespace Platform.Deterministic.Assets;

/// <summary>Read-only content shared by all frames. Its public fields are read from JSON under their own names.</summary>
public abstract class Asset
{
    /// <summary>The file's path below the database's folder, without ".json".</summary>
    public string path { get; internal set; } = "";

    public long assetId { get; internal set; }

    /// <summary>The last segment of the path.</summary>
    public string name => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>Checks and prepares the asset once all files are read. Other assets may not have had their turn yet.</summary>
    public virtual void OnLoaded(AssetDatabase assets)
    {
    }

    public override string ToString() => path;

    protected AssetException Fault(string field, string problem) => new(path, field, problem);

    protected void Require(bool condition, string field, string problem)
    {
        if (!condition)
            throw Fault(field, problem);
    }
}

public sealed class AssetException(string path, string field, string problem) : Exception($"{path}.json: {field}: {problem}");

/// <summary>The inclusive range that an integer or fixed-point field must lie in when it is loaded.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InRangeAttribute(int min, int max = int.MaxValue) : Attribute
{
    public int min { get; } = min;
    public int max { get; } = max;
}
