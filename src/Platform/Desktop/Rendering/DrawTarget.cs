/*
 * Binds a framebuffer, fits the viewport to it and clears colour and depth, ready for drawing.
 */
namespace Platform.Desktop.Rendering;

/// <summary>Somewhere to draw. Framebuffer 0 is the window.</summary>
readonly record struct DrawTarget(uint framebuffer, int width, int height)
{
    public void Begin(Color background)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        // OpenGL skips depth when clearing while depth writes are off.
        Rlgl.EnableDepthMask();
        var rgba = background.Shade(background.a).packed;
        Rlgl.ClearColor((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));
        Rlgl.ClearScreenBuffers();
    }
}
