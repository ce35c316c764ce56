using System.Runtime.InteropServices;
using Platform.Scene.Graphics;

namespace Platform.Scene.Ui;

/// <summary>A corner in screen pixels, y up; uv (0, 0) is the texture's bottom left; the colour is not premultiplied.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 position, Vector2 uv, byte r, byte g, byte b, byte a);

/// <summary>A run of vertices, three to a triangle in either winding. No texture means plain white.</summary>
public readonly record struct UiBatch(Texture? texture, Rect clip, int firstVertex, int vertexCount);

/// <summary>Everything the interface shows in one frame, back to front.</summary>
public sealed class UiDrawList
{
    readonly List<UiVertex> vertexList = [];
    readonly List<UiBatch> batchList = [];

    public ReadOnlySpan<UiVertex> vertices => CollectionsMarshal.AsSpan(vertexList);
    public ReadOnlySpan<UiBatch> batches => CollectionsMarshal.AsSpan(batchList);

    internal void Clear()
    {
        vertexList.Clear();
        batchList.Clear();
    }

    /// <summary>Makes room for more vertices, extending the last batch when its texture and clip are the same.</summary>
    internal Span<UiVertex> Append(Texture? texture, Rect clip, int count)
    {
        var first = vertexList.Count;
        if (batchList.Count > 0 && batchList[^1] is var last && last.texture == texture && last.clip.Equals(clip))
            batchList[^1] = last with { vertexCount = last.vertexCount + count };
        else
            batchList.Add(new UiBatch(texture, clip, first, count));

        CollectionsMarshal.SetCount(vertexList, first + count);
        return CollectionsMarshal.AsSpan(vertexList).Slice(first, count);
    }
}
