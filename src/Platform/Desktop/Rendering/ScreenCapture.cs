using System.Runtime.InteropServices;

namespace Platform.Desktop.Rendering;

static unsafe partial class ScreenCapture
{
    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;
    const int ColorBuffer = 0x4000;

    /// <summary>Writes the window's picture as PNG. A file that cannot be written is logged.</summary>
    public static void Save(DrawTarget window, string path)
    {
        var image = new Image
        {
            Data = ReadPixels(window),
            Width = window.width,
            Height = window.height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };

        int size;
        byte* png;
        fixed (byte* fileType = ".png"u8)
            png = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
        try
        {
            File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the screenshot {path}: {exception.Message}");
        }
        finally
        {
            Raylib.MemFree(png);
            Raylib.UnloadImage(image);
        }
    }

    // Read straight from the window, software OpenGL gives one sample of each pixel and so jagged edges; a copy blends them.
    static byte* ReadPixels(DrawTarget window)
    {
        using var copy = new GpuTexture(new RenderTexture(window.width, window.height) { isSmooth = false });
        Rlgl.BindFramebuffer(ReadFramebuffer, window.framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, copy.target.framebuffer);
        CopyFramebuffer(0, 0, window.width, window.height, 0, 0, window.width, window.height, ColorBuffer);
        Rlgl.EnableFramebuffer(copy.target.framebuffer);
        var pixels = Rlgl.ReadScreenPixels(window.width, window.height);
        Rlgl.EnableFramebuffer(window.framebuffer);
        return pixels;
    }

    // The packaged binding of this function lacks its parameters.
    [LibraryImport(Rlgl.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void CopyFramebuffer(
        int fromX, int fromY, int fromWidth, int fromHeight, int toX, int toY, int toWidth, int toHeight, int buffers);
}
