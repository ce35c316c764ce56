/*
 * Renders a depth map from the sun's side and keeps it bound to a texture slot of its own. The
 * constructor attaches and binds the map once; Draw fits a view, collects the casters and draws
 * them in instanced batches. When Draw returns null, the map still holds its earlier contents.
 */
namespace Platform.Desktop.Rendering;

/// <summary>Draws the depth of everything that casts a shadow, as the sun sees it.</summary>
sealed class ShadowPass
{
    public const int TextureSlot = 1;
    const int MapSize = 2048;

    readonly GpuResources resources;
    readonly ShaderProgram program = new("Depth");
    readonly DrawList casters = new();
    readonly StreamBuffer instances = new();
    readonly DrawTarget target = new(Rlgl.LoadFramebuffer(), MapSize, MapSize);

    public ShadowPass(GpuResources resources)
    {
        this.resources = resources;
        var depth = Rlgl.LoadTextureDepth(MapSize, MapSize, false);
        Rlgl.FramebufferAttach(target.framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.ActiveTextureSlot(TextureSlot);
        Rlgl.EnableTexture(depth);
        // GpuTexture.Bind uses whichever slot is active, so slot 0 must be active again.
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Null when the camera sees no shadows.</summary>
    public ShadowView? Draw(RenderWorld world, Camera camera, Sun? sun)
    {
        // A null sun fails this pattern too.
        if (sun is not { shadowDistance: > 0 })
            return null;

        var view = ShadowView.Fit(camera, sun, MapSize);
        casters.CollectShadowCasters(world, camera, view);
        if (casters.batches.IsEmpty)
            return null;

        var (callsBefore, trianglesBefore) = (DrawCounter.calls, DrawCounter.triangles);
        target.Begin(Color.white);
        // One write holds the instances of the whole list; each batch finds its own through
        // batch.first.
        instances.Write(casters.instances);
        program.Use();
        program.Set("worldToClip", view.worldToClip);
        foreach (ref readonly var batch in casters.batches)
        {
            Faces.DrawFronts(andBacks: batch.material.isTwoSided);
            resources.meshes[batch.mesh].Draw(batch, instances);
        }
        DrawCounter.BookShadows(callsBefore, trianglesBefore);
        return view;
    }
}
