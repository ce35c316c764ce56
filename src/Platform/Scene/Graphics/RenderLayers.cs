namespace Platform.Scene.Graphics;

/// <summary>The 32 layers that objects lie on and that cameras and lights pick from.</summary>
public static class RenderLayers
{
    public const int Default = 0;
    public const int Ui = 5;
    public const int All = ~0;

    static readonly Dictionary<string, int> byName = new() { ["Default"] = Default, ["UI"] = Ui };

    /// <summary>The layer of that name, or -1.</summary>
    public static int Find(string name) => byName.GetValueOrDefault(name, -1);

    internal static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
