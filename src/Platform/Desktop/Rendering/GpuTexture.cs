/*
 * Holds one texture on the graphics card: a picture uploaded from pixels, or a render texture with
 * a framebuffer to draw into. The constructor allocates the storage; a picture's pixels follow in
 * Bind whenever its version differs from the uploaded one, while a render texture is filled by
 * drawing into its target. The first upload of a smooth picture swaps the storage for one with a
 * mipmap chain, and later uploads replace the full-size level alone.
 */
using System.Buffers;

namespace Platform.Desktop.Rendering;

/// <summary>A texture on the graphics card, with premultiplied alpha so that filtering leaves no dark fringes.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>
    /// Render textures up to this size are drawn twice as large and shown scaled down, which smooths their edges.
    /// </summary>
    const int LargestSupersampled = 1024;

    /// <summary>
    /// Stays 0 for a plain picture, which is how Bind and Dispose tell the two kinds apart.
    /// </summary>
    readonly uint framebuffer;
    readonly int width;
    readonly int height;
    uint id;
    /// <summary>
    /// Null until the first upload, so that whatever version the picture starts at counts as new.
    /// </summary>
    int? uploadedVersion;

    public GpuTexture(Texture texture)
    {
        var isSmall = Math.Max(texture.width, texture.height) <= LargestSupersampled;
        // A smooth 512 by 256 render texture gets 1024 by 512 pixels; one 1025 wide keeps its own
        // size.
        var scale = texture is RenderTexture { isSmooth: true } && isSmall ? 2 : 1;
        (width, height) = (texture.width * scale, texture.height * scale);
        id = Rlgl.LoadTexture(null, width, height, Format, 1);
        var filter = texture.isSmooth ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        if (texture is not RenderTexture)
            return;

        // The cache creates copies on first use, which can be in the middle of a pass, so the
        // framebuffer in use is restored after the clear.
        var drawnInto = Rlgl.GetActiveFramebuffer();
        framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(framebuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableFramebuffer(drawnInto);
    }

    public DrawTarget target => new(framebuffer, width, height);

    public void Bind(Texture texture)
    {
        if (framebuffer == 0 && uploadedVersion != texture.version)
            Upload(texture);
        Rlgl.EnableTexture(id);
    }

    /// <summary>Prepares smaller copies, for an icon that is drawn once and then shown at many sizes.</summary>
    public void BuildMipmaps()
    {
        int levels;
        Rlgl.GenTextureMipmaps(id, width, height, Format, &levels);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
    }

    public void DropMipmaps() => Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);

    public void Dispose()
    {
        // Unloading the framebuffer also deletes the depth renderbuffer attached to it, so the
        // constructor keeps no id for that.
        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(id);
    }

    void Upload(Texture texture)
    {
        // A picture that keeps changing, such as the glyph atlas, is shown at its own size and is not worth the copies.
        var withMipmaps = texture.isSmooth && uploadedVersion is null;
        var pixels = texture.pixels;
        // A rented array can be longer than asked for and hold old data, so the loop runs to
        // pixels.Length.
        var premultiplied = ArrayPool<uint>.Shared.Rent(withMipmaps ? MipmapChain.Length(width, height) : pixels.Length);
        for (var i = 0; i < pixels.Length; i++)
            premultiplied[i] = Premultiply(pixels[i]);
        if (withMipmaps)
        {
            var levels = MipmapChain.Fill(premultiplied, width, height);
            Rlgl.UnloadTexture(id);
            fixed (uint* data = premultiplied)
                id = Rlgl.LoadTexture(data, width, height, Format, levels);
            // The texture just loaded has a new id and none of the constructor's settings, so
            // filters and wrapping are set again.
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        }
        else
        {
            fixed (uint* data = premultiplied)
                Rlgl.UpdateTexture(id, 0, 0, width, height, Format, data);
            // The smaller copies still show the first upload, so filtering must stop reading them.
            if (texture.isSmooth)
                DropMipmaps();
        }

        ArrayPool<uint>.Shared.Return(premultiplied);
        uploadedVersion = texture.version;
    }

    static uint Premultiply(uint rgba)
    {
        var alpha = rgba >> 24;
        return Scale(0) | Scale(8) | Scale(16) | alpha << 24;

        // Adding 127 rounds to the nearest value: 200 at alpha 127 is 99.6, and (25400 + 127) /
        // 255 gives 100.
        uint Scale(int shift) => ((rgba >> shift & 255) * alpha + 127) / 255 << shift;
    }
}
