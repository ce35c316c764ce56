/*
 * Copies items into a vertex buffer on the graphics card; Bind comes after Write, which may
 * replace the buffer.
 */
namespace Platform.Desktop.Rendering;

/// <summary>A vertex buffer that is rewritten every frame and grows as needed.</summary>
sealed unsafe class StreamBuffer
{
    uint id;
    int capacity;

    public void Write<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        var size = items.Length * sizeof(T);
        if (size == 0)
            return;

        if (size > capacity)
        {
            Rlgl.UnloadVertexBuffer(id);
            // Doubling spares reallocations: a write of 100 bytes reserves 200, so 180 fit next
            // time.
            capacity = size * 2;
            id = Rlgl.LoadVertexBuffer(null, capacity, true);
        }

        fixed (T* data = items)
            Rlgl.UpdateVertexBuffer(id, data, size, 0);
    }

    public void Bind() => Rlgl.EnableVertexBuffer(id);
}
