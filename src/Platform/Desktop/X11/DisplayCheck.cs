namespace Platform.Desktop.X11;

/// <summary>Opening a window without a usable display crashes the process, so we ask first.</summary>
static unsafe class DisplayCheck
{
    /// <summary>Why no window can be opened, or null when one can.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            // The connection stays open: a bare server restarts when its last client leaves, and would refuse the window.
            Xlib.XInitThreads();
            var display = Xlib.XOpenDisplay(null);
            if (display == 0)
            {
                return Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name
                    ? $"the display \"{name}\" cannot be reached"
                    : "there is no display (DISPLAY is not set)";
            }
            return Xlib.glXQueryExtension(display, null, null) == 0 ? "the display does not support OpenGL" : null;
        }
        catch (DllNotFoundException)
        {
            return "the display libraries libX11 and libGL are not both installed";
        }
    }
}
