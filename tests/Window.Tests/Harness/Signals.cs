using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Window.Tests.Harness;

/// <summary>What the system sends a game to end it: a logout or a shutdown, Ctrl+C in its terminal, the terminal closed.</summary>
static class Signals
{
    public const int Hangup = 1;
    public const int Interrupt = 2;
    public const int Terminate = 15;

    public static void Send(Process process, int signal) =>
        Assert.True(kill(process.Id, signal) == 0, $"Signal {signal} could not be sent: error {Marshal.GetLastPInvokeError()}");

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
