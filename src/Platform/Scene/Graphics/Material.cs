namespace Platform.Scene.Graphics;

public enum Blending
{
    Opaque,
    Transparent,
    Additive,
}

/// <summary>
/// How a surface is drawn. Views that share a mesh and a material are drawn in one call: vary their tint instead.
/// </summary>
public sealed class Material
{
    public static Material lit { get; } = new();
    public static Material unlit { get; } = new() { isLit = false };
    public static Material transparent { get; } = new() { isLit = false, blending = Blending.Transparent, isTwoSided = true };
    public static Material additive { get; } = new() { isLit = false, blending = Blending.Additive, isTwoSided = true };

    /// <summary>Multiplies the vertex colours.</summary>
    public Texture? texture { get; init; }

    /// <summary>Lit surfaces take sunlight, sky light and shadows.</summary>
    public bool isLit { get; init; } = true;

    public Blending blending { get; init; }
    public bool isTwoSided { get; init; }

    /// <summary>Drawn last and through everything, for markers that must never be hidden.</summary>
    public bool isAlwaysOnTop { get; init; }
}
