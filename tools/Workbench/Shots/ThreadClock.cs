using System.Runtime.InteropServices;

namespace Workbench.Shots;

/// <summary>
/// The processor time the calling thread has used, in milliseconds. Unlike the wall clock it does not count the time the
/// thread waited for a core, so it shows the game's own cost even on a machine busy with other work. Linux only.
/// </summary>
static partial class ThreadClock
{
    const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static double NowMs => OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuTime, out TimeSpec time) == 0
        ? time.seconds * 1e3 + time.nanoseconds / 1e6
        : double.NaN;
}
