namespace Platform.Desktop.Rendering;

static unsafe class ScreenCapture
{
    /// <summary>Writes the window's picture as PNG. A file that cannot be written is logged.</summary>
    public static void Save(DrawTarget window, string path)
    {
        var image = new Image
        {
            Data = Rlgl.ReadScreenPixels(window.width, window.height),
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
}
