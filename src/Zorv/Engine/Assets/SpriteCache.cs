/*
 * Loads sprites on first request and serves them from memory afterwards. GetSprite looks at the
 * path's shape and passes it to the single-file or the sheet lookup, each with its own dictionary.
 * Both hold their results until Clear, after which the next request reads the resources again.
 */
using Platform.Scene.Ui;

namespace Zorv.Engine.Assets;

/// <summary>Sprites from the resources. A sheet is a resource that lists sprites with their names.</summary>
public sealed class SpriteCache
{
    readonly Dictionary<string, Sprite?> sprites = [];
    readonly Dictionary<string, Dictionary<string, Sprite>> spriteSheets = [];

    public static SpriteCache instance { get; } = new();

    /// <param name="path">A sprite's own path, or "sheet:name".</param>
    public Sprite? GetSprite(string? path) => string.IsNullOrEmpty(path) ? null : path.Split(':') switch
    {
        [_] => GetSpriteFromFile(path),
        [var atlasPath, var spriteName] => GetSpriteFromAtlas(atlasPath, spriteName),
        _ => throw new ArgumentException($"SpriteCache:GetSprite({path})"),
    };

    /// <summary>A missing sprite is remembered as missing until <see cref="Clear"/>.</summary>
    public Sprite? GetSpriteFromFile(string path)
    {
        if (!sprites.TryGetValue(path, out var sprite))
            sprites[path] = sprite = Stage.current.assets.LoadResource<Sprite>(path);
        return sprite;
    }

    /// <summary>
    /// An unknown name gives null without another load, because the whole sheet was read at the
    /// first request.
    /// </summary>
    public Sprite? GetSpriteFromAtlas(string atlasPath, string spriteName)
    {
        if (!spriteSheets.TryGetValue(atlasPath, out var sheet))
            spriteSheets[atlasPath] = sheet = LoadSheet(atlasPath);
        return sheet.GetValueOrDefault(spriteName);
    }

    public void Clear()
    {
        sprites.Clear();
        spriteSheets.Clear();
    }

    static Dictionary<string, Sprite> LoadSheet(string atlasPath)
    {
        var sheet = new Dictionary<string, Sprite>();
        // A missing sheet becomes an empty one and is cached as such, so later lookups in it give
        // null without loading again.
        foreach (var (name, sprite) in Stage.current.assets.LoadResource<IEnumerable<(string, Sprite)>>(atlasPath) ?? [])
        {
            // Names must be unique within a sheet. The exception leaves before the sheet is
            // stored, so the next request loads it anew.
            if (!sheet.TryAdd(name, sprite))
                throw new InvalidOperationException($"{name} уже есть в SpriteCache");
        }
        return sheet;
    }
}
