using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Platform.Deterministic.Sessions;
using Platform.Relay;

namespace Relay.Tests;

/// <summary>
/// A real relay on a free loopback port, and clients that talk to it. With <c>VELKAS_RELAY=host:port</c> set, the
/// clients talk to that relay instead, such as the relay program; tests that look inside the relay need their own.
/// </summary>
public sealed class RelayFixture : IDisposable
{
    readonly List<RelayClient> clients = [];
    readonly RelayServer? own;

    /// <summary>Keeps this test's rooms apart from those of any other on the same relay.</summary>
    readonly string roomPrefix = Guid.NewGuid().ToString("N");

    public RelayFixture()
    {
        if (Environment.GetEnvironmentVariable("VELKAS_RELAY") is { Length: > 0 } elsewhere)
        {
            string[] parts = elsewhere.Split(':');
            address = new RelayAddress { host = parts[0], port = int.Parse(parts[1]), timeout = TimeSpan.FromSeconds(3) };
            return;
        }
        own = new RelayServer(line => log.Enqueue(line));
        own.Start(0, IPAddress.Loopback);
        address = new RelayAddress { host = "127.0.0.1", port = own.port, timeout = TimeSpan.FromSeconds(3) };
    }

    public RelayServer server => own ?? throw new InvalidOperationException("This test needs a relay of its own");
    public RelayAddress address { get; }

    /// <summary>What the relay logged, when it is this test's own.</summary>
    public ConcurrentQueue<string> log { get; } = new();

    public RelayClient Connect(string key = "Survival/02_Desert", int seats = 5, string user = "someone")
    {
        RelayClient client = RelayClient.ConnectToRoom(address, new RoomRequest
        {
            roomKey = $"{roomPrefix}/{key}", humanSeats = seats, userId = user, config = [1, 2, 3],
        }).GetAwaiter().GetResult();
        clients.Add(client);
        return client;
    }

    /// <summary>Polls every client until the condition holds.</summary>
    public void PumpUntil(Func<bool> condition, double seconds = 15)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                Assert.Fail($"Still waiting after {seconds} s");
            foreach (RelayClient client in clients)
                client.Poll();
            System.Threading.Thread.Sleep(1);
        }
    }

    public void Pump(double seconds)
    {
        var clock = Stopwatch.StartNew();
        PumpUntil(() => clock.Elapsed.TotalSeconds >= seconds, seconds + 1);
    }

    /// <summary>Sends raw datagrams from a socket that never connected, as an attacker on the network would.</summary>
    public void SendJunk(byte[] datagram)
    {
        using var socket = new UdpClient();
        socket.Send(datagram, datagram.Length, address.host, address.port);
    }

    public void Dispose()
    {
        foreach (RelayClient client in clients)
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
