using Platform.Scene.Graphics;

namespace Platform.Scene.Ui.Fonts;

readonly record struct GlyphKey(Font font, int glyph, float pixelSize, float shift, float spread);

/// <param name="box">In pixels from the pen.</param>
sealed record AtlasGlyph(Texture page, Rect uv, Rect box);

/// <summary>Keeps rasterised glyphs on shelves in a few white textures whose alpha is the coverage.</summary>
sealed class GlyphAtlas
{
    const int PageSize = 1024;
    const int PagesKept = 4;

    readonly Dictionary<GlyphKey, AtlasGlyph?> glyphs = [];
    readonly List<Texture> pages = [];
    int pagesUsed;
    int shelfX;
    int shelfY;
    int shelfHeight;

    /// <summary>Starts over once old sizes have piled up. Only between pictures: it invalidates every glyph handed out.</summary>
    public void Trim()
    {
        if (pagesUsed <= PagesKept)
            return;

        glyphs.Clear();
        pagesUsed = 0;
    }

    /// <summary>Null for a blank glyph.</summary>
    public AtlasGlyph? Find(GlyphKey key)
    {
        if (glyphs.TryGetValue(key, out var known))
            return known;

        var bitmap = GlyphBitmap.Rasterise(key.font, key.glyph, key.pixelSize, key.shift, key.spread);
        return glyphs[key] = bitmap == null ? null : Store(bitmap);
    }

    AtlasGlyph Store(GlyphBitmap bitmap)
    {
        MakeRoom(bitmap.width, bitmap.height);
        var page = pages[pagesUsed - 1];
        var pixels = page.pixels;
        for (var y = 0; y < bitmap.height; y++)
        {
            for (var x = 0; x < bitmap.width; x++)
                pixels[(shelfY + y) * PageSize + shelfX + x] = Texel(bitmap.coverage[y * bitmap.width + x]);
        }

        page.MarkChanged();
        const float texel = 1f / PageSize;
        var uv = new Rect(shelfX * texel, shelfY * texel, bitmap.width * texel, bitmap.height * texel);
        shelfX += bitmap.width;
        shelfHeight = Math.Max(shelfHeight, bitmap.height);
        return new AtlasGlyph(page, uv, new Rect(bitmap.left, bitmap.bottom, bitmap.width, bitmap.height));
    }

    /// <summary>Blending is not gamma-correct, which thins light text on a dark ground; this makes up for it.</summary>
    static uint Texel(float coverage) => Color.white.WithAlpha(MathF.Pow(coverage, 0.8f)).packed;

    void MakeRoom(int width, int height)
    {
        if (shelfX + width > PageSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);

        if (pagesUsed > 0 && shelfY + height <= PageSize)
            return;

        (shelfX, shelfY, shelfHeight) = (0, 0, 0);
        if (++pagesUsed > pages.Count)
            pages.Add(new Texture(PageSize, PageSize, page => Array.Fill(page.pixels, Texel(0))));
    }
}
