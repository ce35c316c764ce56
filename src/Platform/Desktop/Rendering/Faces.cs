namespace Platform.Desktop.Rendering;

static class Faces
{
    /// <summary>Our fronts wind clockwise, so the faces to leave out are the ones that OpenGL calls fronts.</summary>
    const int CullOpenGlFronts = 0;

    public static void DrawFronts(bool andBacks)
    {
        Rlgl.SetCullFace(CullOpenGlFronts);
        if (andBacks)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
    }
}
