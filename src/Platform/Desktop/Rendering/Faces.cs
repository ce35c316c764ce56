namespace Platform.Desktop.Rendering;

/// <summary>Picks the sides of triangles to draw. Our fronts wind clockwise, so to OpenGL they are backs.</summary>
static class Faces
{
    const int CullOpenGlFronts = 0;
    const int CullOpenGlBacks = 1;

    public static void DrawFronts(bool andBacks) => Cull(CullOpenGlFronts, andBacks);

    public static void DrawBacks(bool andFronts) => Cull(CullOpenGlBacks, andFronts);

    static void Cull(int side, bool drawBoth)
    {
        Rlgl.SetCullFace(side);
        if (drawBoth)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
    }
}
