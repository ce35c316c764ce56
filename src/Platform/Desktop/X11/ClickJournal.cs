using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Platform.Desktop.X11;

/// <summary>
/// Notes every press and release of the left button as it arrives from the display. The window library keeps only the
/// button's latest state, which loses a whole click that falls inside one slow frame, as frames on software OpenGL are.
/// </summary>
static unsafe class ClickJournal
{
    const uint LeftButton = 1;

    // The graphics driver's threads read from the same connection, so events can be decoded on any of them.
    static readonly ConcurrentQueue<(bool isDown, Vector2 fromTopLeft)> changes = new();
    static delegate* unmanaged<nint, Xlib.ButtonEvent*, void*, int> decode;

    /// <summary>Call once the window is open. False where the window does not run on X11.</summary>
    public static bool TryStart()
    {
        var display = OperatingSystem.IsLinux() ? Xlib.glXGetCurrentDisplay() : 0;
        if (display == 0)
            return false;

        // One built-in function decodes both kinds of event.
        decode = Xlib.XESetWireToEvent(display, Xlib.ButtonEvent.Press, null);
        Xlib.XESetWireToEvent(display, Xlib.ButtonEvent.Press, &DecodeAndNote);
        Xlib.XESetWireToEvent(display, Xlib.ButtonEvent.Release, &DecodeAndNote);
        return true;
    }

    public static bool TryTake(out (bool isDown, Vector2 fromTopLeft) change) => changes.TryDequeue(out change);

    [UnmanagedCallersOnly]
    static int DecodeAndNote(nint display, Xlib.ButtonEvent* decoded, void* wire)
    {
        var isKept = decode(display, decoded, wire);
        if (isKept != 0 && decoded->button == LeftButton)
            changes.Enqueue((decoded->type == Xlib.ButtonEvent.Press, new Vector2(decoded->x, decoded->y)));
        return isKept;
    }
}
