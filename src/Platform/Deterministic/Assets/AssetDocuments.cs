/*
 * Parses a batch of JSON texts and hands each out with its chain of bases merged in. The
 * constructor parses them all, so Resolve can follow a "base" to a text anywhere in the batch, but
 * not to an asset loaded earlier. Paths come out in ordinal order, whatever order the files were
 * given in.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Deterministic.Assets;

/// <summary>Parses asset files and lays each over the one it names as its "base".</summary>
sealed class AssetDocuments
{
    static readonly JsonDocumentOptions options =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowDuplicateProperties = false };

    readonly SortedDictionary<string, JsonObject> documents = new(StringComparer.Ordinal);

    public AssetDocuments(IEnumerable<(string path, string json)> files)
    {
        foreach ((string path, string json) in files)
            documents.Add(path, Parse(path, json));
    }

    public IEnumerable<string> paths => documents.Keys;

    public JsonObject Resolve(string path, int depth = 0)
    {
        JsonObject document = documents[path];
        if (!document.TryGetPropertyValue("base", out JsonNode? named))
            return document;
        string basePath = named?.ToString() ?? "";
        if (!documents.ContainsKey(basePath))
            throw new AssetException(path, "base", $"there is no asset \"{basePath}\"");
        // A chain without a loop has fewer steps than there are documents, so a greater depth
        // proves a loop.
        if (depth > documents.Count)
            throw new AssetException(path, "base", "the asset is its own base");
        // The clone keeps the overlay from changing the base, which other assets may also build
        // on.
        JsonObject merged = Resolve(basePath, depth + 1).DeepClone().AsObject();
        Overlay(merged, document);
        merged.Remove("base");
        return merged;
    }

    static JsonObject Parse(string path, string json)
    {
        try
        {
            return JsonNode.Parse(json, null, options) as JsonObject ?? throw new JsonException("expected an object");
        }
        catch (JsonException error)
        {
            throw new AssetException(path, $"line {(error.LineNumber ?? 0) + 1}", error.Message);
        }
    }

    static void Overlay(JsonObject under, JsonObject over)
    {
        foreach ((string key, JsonNode? value) in over)
        {
            // Objects merge key by key, and anything else, arrays included, replaces the base's
            // value whole. Laying {"y":3} over {"x":1,"y":2} gives {"x":1,"y":3}.
            if (value is JsonObject overInner && under[key] is JsonObject underInner)
                Overlay(underInner, overInner);
            else
                under[key] = value?.DeepClone();
        }
    }
}
