namespace Platform.Desktop.Rendering;

/// <summary>
/// Cameras that draw to the window draw into a picture of the window's size first; this pass copies it to the window
/// with its edges smoothed, and the interface is drawn sharp on top. Multisampling the window would smooth edges too,
/// but on a software rasteriser it costs about half of every frame.
/// </summary>
sealed unsafe class SmoothingPass : IDisposable
{
    const int ColorSlot = 0;

    readonly ShaderProgram program = new("Smooth");
    readonly GpuResources resources;
    uint framebuffer;
    uint color;
    uint depth;
    int width;
    int height;

    public SmoothingPass(GpuResources resources) => this.resources = resources;

    /// <summary>Where the cameras draw this frame, sized to the window.</summary>
    public DrawTarget SceneFor(DrawTarget window)
    {
        if (window.width != width || window.height != height || framebuffer == 0)
            Create(window.width, window.height);
        return new DrawTarget(framebuffer, width, height);
    }

    public void CopyTo(DrawTarget window)
    {
        Rlgl.EnableFramebuffer(window.framebuffer);
        Rlgl.Viewport(0, 0, window.width, window.height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Faces.DrawFronts(andBacks: true);
        Rlgl.ActiveTextureSlot(ColorSlot);
        Rlgl.EnableTexture(color);
        program.Use();
        program.SetTextureSlot("scene", ColorSlot);
        program.Set("texel", new Vector4(1f / width, 1f / height, 0, 0));
        resources.meshes[Mesh.quad].Draw(Mesh.quad);
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthTest();
    }

    public void Dispose() => Release();

    void Create(int newWidth, int newHeight)
    {
        Release();
        (width, height) = (Math.Max(1, newWidth), Math.Max(1, newHeight));
        color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(color, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(color, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(color, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(color, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        depth = Rlgl.LoadTextureDepth(width, height, true);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
            throw new InvalidOperationException("The graphics driver refused a picture the size of the window.");
        Rlgl.EnableFramebuffer(0);
    }

    void Release()
    {
        if (framebuffer == 0)
            return;
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(color);
        framebuffer = 0;
    }
}
