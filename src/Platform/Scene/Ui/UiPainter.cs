using Platform.Scene.Graphics;

namespace Platform.Scene.Ui;

/// <summary>Turns one graphic's shapes, given in its own space, into screen triangles.</summary>
readonly struct UiPainter(UiDrawList list, Placement placement)
{
    public static Rect wholeTexture => new(0, 0, 1, 1);

    public Rect area => placement.area;
    public Matrix3x2 toScreen => placement.toScreen;

    /// <summary>Neither turned, mirrored nor squashed: its edges can be laid on the pixel grid.</summary>
    public bool isUpright => toScreen is { M12: 0, M21: 0, M11: > 0 } && toScreen.M11 == toScreen.M22;

    /// <summary>The same painter, taking its shapes in screen pixels.</summary>
    public UiPainter inPixels => new(list, placement with { toScreen = Matrix3x2.Identity });

    public void Quad(Texture? texture, Rect quad, Rect uv, Color color)
    {
        if (quad.width <= 0 || quad.height <= 0)
            return;

        var tint = Tint(color);
        var vertices = list.Append(texture, placement.clip, 6);
        vertices[0] = vertices[3] = Corner(tint, quad.min, uv.min);
        vertices[1] = Corner(tint, new Vector2(quad.max.X, quad.y), new Vector2(uv.max.X, uv.y));
        vertices[2] = vertices[4] = Corner(tint, quad.max, uv.max);
        vertices[5] = Corner(tint, new Vector2(quad.x, quad.max.Y), new Vector2(uv.x, uv.max.Y));
    }

    /// <summary>The corners are fractions of the frame, and of the texture alike.</summary>
    public void Triangle(Texture? texture, Rect frame, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var tint = Tint(color);
        var vertices = list.Append(texture, placement.clip, 3);
        vertices[0] = Corner(tint, frame.min + frame.size * a, a);
        vertices[1] = Corner(tint, frame.min + frame.size * b, b);
        vertices[2] = Corner(tint, frame.min + frame.size * c, c);
    }

    UiVertex Corner(UiVertex tint, Vector2 point, Vector2 uv) =>
        tint with { position = Vector2.Transform(point, toScreen), uv = uv };

    UiVertex Tint(Color color)
    {
        var rgba = color.WithAlpha(color.a * placement.alpha).packed;
        return new UiVertex(default, default, (byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));
    }
}
