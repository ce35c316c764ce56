using System.Runtime.InteropServices;

namespace Platform.Desktop.Rendering;

/// <summary>
/// With software OpenGL the graphics card's memory is the process's own C heap. Freeing a match's meshes and textures
/// there leaves the pages with the C library, which keeps them for later: resident memory would stay at its highest
/// match. Trimming hands the free pages back to the system.
/// </summary>
static partial class NativeHeap
{
    static bool isUnavailable = !OperatingSystem.IsLinux();

    public static void GiveBackFreeMemory()
    {
        if (isUnavailable)
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: its allocator gives memory back by itself or not at all.
            isUnavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
