using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.Relay;

namespace Relay.Tests;

/// <summary>
/// A real relay on a free loopback port, and clients that talk to it. The relay's clock is the test's: it moves a tick
/// at a time, each once everything the clients sent reliably has arrived, so that no test races real time. With
/// <c>VELKAS_RELAY=host:port</c> set, the clients talk to that relay instead, such as the relay program, and its clock
/// runs on its own; tests that look inside the relay need their own.
/// </summary>
public sealed class RelayFixture : IDisposable
{
    readonly List<RelayClient> clients = [];

    /// <summary>Clients that a thread of the test's own polls, and that the relay's clock does not wait for.</summary>
    readonly List<RelayClient> polledElsewhere = [];
    readonly RelayServer? own;

    /// <summary>
    /// Keeps this test's rooms apart from those of any other on the same relay, unless <c>VELKAS_ROOMS</c> names them, so
    /// that the clients of two test runs meet in them.
    /// </summary>
    readonly string roomPrefix = Environment.GetEnvironmentVariable("VELKAS_ROOMS") is { Length: > 0 } shared ? shared
        : Guid.NewGuid().ToString("N");

    /// <summary>The relay's clock, in ticks.</summary>
    long ticks;

    /// <param name="maxHistoryBytes">The history that all rooms of the relay may keep, when it is this test's own.</param>
    public RelayFixture(long maxHistoryBytes = RelayServer.MaxHistoryBytes)
    {
        if (Environment.GetEnvironmentVariable("VELKAS_RELAY") is { Length: > 0 } elsewhere)
        {
            string[] parts = elsewhere.Split(':');
            address = new RelayAddress { host = parts[0], port = int.Parse(parts[1]), timeout = TimeSpan.FromSeconds(30) };
            return;
        }
        own = new RelayServer(line => log.Enqueue(line),
            () => System.Threading.Interlocked.Read(ref ticks) / (double)MatchSetup.TicksPerSecond)
        {
            maxHistoryBytes = maxHistoryBytes,
        };
        own.Start(0, IPAddress.Loopback);
        address = new RelayAddress { host = "127.0.0.1", port = own.port, timeout = TimeSpan.FromSeconds(30) };
    }

    public RelayServer server => own ?? throw new InvalidOperationException("This test needs a relay of its own");
    /// <summary>With a timeout that only a stuck relay reaches, so that a slow machine fails nothing.</summary>
    public RelayAddress address { get; }

    /// <summary>What the relay logged, when it is this test's own.</summary>
    public ConcurrentQueue<string> log { get; } = new();

    /// <param name="from">The loopback address to connect from, as another machine would; 127.0.0.1 when not given.</param>
    /// <param name="through">Where to connect instead of the relay, such as a link that passes on to it.</param>
    /// <param name="pollHere">False for a client that a thread of the test's own polls, which the clock then does not wait for.</param>
    public RelayClient Connect(string key = "Survival/02_Desert", int seats = 5, string user = "someone", string? from = null,
        int roundSeconds = 1200, int? through = null, bool pollHere = true)
    {
        RelayAddress to = through is int port ? new RelayAddress { host = address.host, port = port, timeout = address.timeout } : address;
        RelayClient client = RelayClient.ConnectToRoom(to, new RoomRequest
        {
            roomKey = $"{roomPrefix}/{key}", humanSeats = seats, userId = user, config = [1, 2, 3], roundSeconds = roundSeconds,
        }, from == null ? null : IPAddress.Parse(from)).GetAwaiter().GetResult();
        (pollHere ? clients : polledElsewhere).Add(client);
        return client;
    }

    /// <summary>A loopback address of its own for each number, as for players on machines of their own.</summary>
    public static string Machine(int number) => $"127.0.{1 + number / 250}.{1 + number % 250}";

    /// <summary>The relay's clock, in ticks since it started; its rooms count theirs from when they opened.</summary>
    public long clock => own == null
        ? (long)(watch.Elapsed.TotalSeconds * MatchSetup.TicksPerSecond)
        : System.Threading.Interlocked.Read(ref ticks);

    readonly Stopwatch watch = Stopwatch.StartNew();

    /// <summary>
    /// Polls every client until the condition holds, moving the relay's clock on by a tick whenever what the clients sent
    /// has arrived; at most this many ticks, and within a bound of real time that only a stuck relay reaches.
    /// </summary>
    public void PumpUntil(Func<bool> condition, int maxTicks = 1200)
    {
        long until = clock + maxTicks;
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock >= until)
                Assert.Fail($"Still waiting after {maxTicks} ticks");
            if (own != null)
                Tick();
            else
            {
                Poll();
                System.Threading.Thread.Sleep(1);
            }
            if (waited.Elapsed.TotalSeconds > 120)
                Assert.Fail("The relay has not moved for two minutes");
        }
    }

    /// <summary>Lets so many ticks of the relay's clock pass.</summary>
    public void Pump(double seconds)
    {
        long until = clock + (long)Math.Round(seconds * MatchSetup.TicksPerSecond);
        PumpUntil(() => clock >= until, int.MaxValue);
    }

    /// <summary>
    /// Once everything that the connected clients sent reliably has arrived, moves the relay's clock on and waits until
    /// the relay has seen it. Unreliable input sent before a reliable message has then come too, as datagrams do on the
    /// loopback. Against a relay elsewhere, waits for a tick of its clock.
    /// </summary>
    public void Tick(int count = 1)
    {
        if (own == null)
        {
            long next = clock + count;
            Wait(() => clock >= next);
            return;
        }
        Wait(() => clients.All(client => !client.isConnected || !own.Hears(client.relayPeerId)
            || own.ReliableReceivedFrom(client.relayPeerId) >= client.reliableSent));
        System.Threading.Interlocked.Add(ref ticks, count);
        long turn = own.turnsTaken + 2;
        Wait(() => own.turnsTaken >= turn);
    }

    void Wait(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > 60)
                Assert.Fail("Still waiting for the relay after a minute");
            Poll();
            System.Threading.Thread.Sleep(1);
        }
        Poll();
    }

    void Poll()
    {
        foreach (RelayClient client in clients)
            client.Poll();
        polled?.Invoke();
    }

    /// <summary>Raised each time the clients have been polled, about every millisecond while the test waits.</summary>
    public event Action? polled;

    /// <summary>Sends raw datagrams from a socket that never connected, as an attacker on the network would.</summary>
    public void SendJunk(byte[] datagram)
    {
        using var socket = new UdpClient();
        socket.Send(datagram, datagram.Length, address.host, address.port);
    }

    public void Dispose()
    {
        foreach (RelayClient client in clients.Concat(polledElsewhere))
            client.Dispose();
        own?.Dispose();
    }
}

/// <summary>What a client took of the confirmed ticks.</summary>
public sealed class TickRecorder(RelayClient client)
{
    readonly TickData tick = new();

    public List<byte[][]> inputs { get; } = [];
    public List<(int tick, int player, byte[] command)> commands { get; } = [];
    public List<(int tick, int player, byte[] bytes)> joins { get; } = [];

    public void Drain()
    {
        while (client.TryTakeTick(tick))
        {
            inputs.Add([.. tick.players.Select(player => player.input.ToArray())]);
            for (int player = 0; player < tick.players.Length; player++)
            {
                if (!tick.players[player].command.IsEmpty)
                    commands.Add((inputs.Count, player, tick.players[player].command.ToArray()));
                if (!tick.players[player].join.IsEmpty)
                    joins.Add((inputs.Count, player, tick.players[player].join.ToArray()));
            }
        }
    }
}
