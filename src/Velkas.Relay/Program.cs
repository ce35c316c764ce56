/*
 * Runs a RelayServer on the chosen address and port until SIGINT or SIGTERM arrives. The main
 * thread sleeps on an event that the signal handlers set, then leaves the using blocks, which
 * dispose the relay before the memory timer and the handlers. The exit code is 0 after a stop, 1
 * when the start throws an IOException and 2 for a malformed address.
 */
using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;
using System.Threading;
using Platform.Relay;

var port = new Option<int>("--port") { Description = "The UDP port to listen on.", DefaultValueFactory = _ => RelayAddress.DefaultPort };
var bind = new Option<string>("--bind") { Description = "The address to listen on.", DefaultValueFactory = _ => "127.0.0.1" };
var command = new RootCommand("Hosts rooms for online matches: keeps each room's tick and passes on what its players send.")
{
    port, bind,
};
command.SetAction(parsed =>
{
    if (!IPAddress.TryParse(parsed.GetValue(bind), out IPAddress? address))
    {
        Console.Error.WriteLine($"--bind: \"{parsed.GetValue(bind)}\" is not an IP address.");
        return 2;
    }

    using var stopped = new ManualResetEventSlim();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => Stop(signal));
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => Stop(signal));
    Action<string> log = line => Console.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {line}");
    using var giveBack = new Velkas.Relay.MemoryGiveBack(log);
    using (var relay = new RelayServer(log))
    {
        try
        {
            relay.Start(parsed.GetValue(port), address);
        }
        catch (IOException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
        stopped.Wait();
        Console.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} Stopping with {relay.roomCount} rooms open");
    }
    return 0;

    void Stop(PosixSignalContext signal)
    {
        // Cancels the signal's default handling, which would end the process before the relay is
        // disposed.
        signal.Cancel = true;
        stopped.Set();
    }
});
return command.Parse(args).Invoke();
