using System.Runtime.InteropServices;
using System.Threading;
using Timer = System.Threading.Timer;

namespace Platform.Desktop;

/// <summary>
/// The system's requests to end the game: SIGTERM (a logout, a shutdown, <c>kill</c>), SIGINT (Ctrl+C in a terminal) and
/// SIGHUP (the terminal closed). The first is only noted, so that the frame loop leaves and the stage is disposed on the
/// main thread, as when the window is closed. A second request ends the process at once, and so does the first when
/// that orderly end has not come within <see cref="grace"/>: nothing can keep the process alive after it was told to end.
/// </summary>
public sealed class EndSignals
{
    /// <summary>How long the orderly end may take, the quit-time save included, before the process is ended regardless.</summary>
    public static readonly TimeSpan grace = TimeSpan.FromSeconds(10);

    // A registration that is collected stops listening, so these live as long as the process.
    readonly PosixSignalRegistration[] registrations;
    Timer? deadline;
    int firstSignal; // none yet while 0: every PosixSignal has another value

    EndSignals() =>
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];

    /// <summary>The one listener of the process, made on first use.</summary>
    public static EndSignals process { get; } = new();

    /// <summary>Whether the system has asked the game to end. Read it from the frame loop.</summary>
    public bool isRequested => Volatile.Read(ref firstSignal) != 0;

    /// <summary>The name of the first request, such as "SIGTERM", once there was one.</summary>
    public string? requestName => isRequested ? Name(Volatile.Read(ref firstSignal)) : null;

    /// <summary>128 and the signal's number: what a shell reports for a process that a signal ended.</summary>
    static int ExitCode(int signal) => 128 + (PosixSignal)signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };

    static string Name(int signal) => (PosixSignal)signal switch
    {
        PosixSignal.SIGHUP => "SIGHUP",
        PosixSignal.SIGINT => "SIGINT",
        _ => "SIGTERM",
    };

    // Runs on a thread of the runtime's, not the main thread: it only notes the request, or ends the process.
    void OnSignal(PosixSignalContext context)
    {
        int signal = (int)context.Signal;
        context.Cancel = true;
        int first = Interlocked.CompareExchange(ref firstSignal, signal, 0);
        if (first == 0)
        {
            deadline = new Timer(_ => EndNow($"The game did not end within {grace.TotalSeconds:0} s of {Name(signal)}", signal),
                null, grace, Timeout.InfiniteTimeSpan);
            return;
        }
        EndNow($"{Name(signal)} came while the game was ending after {Name(first)}", signal);
    }

    static void EndNow(string why, int signal)
    {
        try
        {
            Log.Error($"{why}: ending it now");
        }
        catch (Exception exception)
        {
            // The main thread may be writing the log itself; the end matters more than the line.
            Console.Error.WriteLine($"{why}: ending it now ({exception.Message})");
        }
        Environment.Exit(ExitCode(signal));
    }
}
