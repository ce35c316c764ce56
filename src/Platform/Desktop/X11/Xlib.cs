using System.Runtime.InteropServices;

namespace Platform.Desktop.X11;

/// <summary>The few calls to the Linux window system that the window library does not offer.</summary>
static unsafe partial class Xlib
{
    const string Core = "libX11.so.6";
    const string Gl = "libGL.so.1";

    [LibraryImport(Core)]
    public static partial int XInitThreads();

    [LibraryImport(Core)]
    public static partial nint XOpenDisplay(byte* name);

    /// <summary>Replaces the function that decodes events of one type, and returns the one it replaces.</summary>
    [LibraryImport(Core)]
    public static partial delegate* unmanaged<nint, ButtonEvent*, void*, int> XESetWireToEvent(
        nint display, int eventType, delegate* unmanaged<nint, ButtonEvent*, void*, int> decode);

    [LibraryImport(Gl)]
    public static partial int glXQueryExtension(nint display, int* firstError, int* firstEvent);

    [LibraryImport(Gl)]
    public static partial nint glXGetCurrentDisplay();

    [StructLayout(LayoutKind.Sequential)]
    public struct ButtonEvent
    {
        public const int Press = 4;
        public const int Release = 5;

        public int type;
        public nuint serial;
        public int isSynthetic;
        public nint display;
        public nuint window;
        public nuint root;
        public nuint subwindow;
        public nuint time;
        public int x;
        public int y;
        public int rootX;
        public int rootY;
        public uint modifiers;
        public uint button;
    }
}
