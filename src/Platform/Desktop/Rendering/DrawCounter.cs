namespace Platform.Desktop.Rendering;

/// <summary>Counts the draw calls and triangles of the frame being drawn; the renderer clears it each frame.</summary>
static class DrawCounter
{
    public static int calls;
    public static long triangles;
    public static int shadowCalls;
    public static long shadowTriangles;

    public static void Add(int indexCount, int instanceCount)
    {
        calls++;
        triangles += (long)indexCount / 3 * instanceCount;
    }

    /// <summary>Books what was drawn since the given counts as the shadow pass's share.</summary>
    public static void BookShadows(int callsBefore, long trianglesBefore)
    {
        shadowCalls += calls - callsBefore;
        shadowTriangles += triangles - trianglesBefore;
    }

    public static void Clear() => (calls, triangles, shadowCalls, shadowTriangles) = (0, 0, 0, 0);
}
