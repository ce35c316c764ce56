using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Platform.Deterministic.Sessions;
using Platform.Relay;

namespace Relay.Tests;

/// <summary>A real relay on a free loopback port, and clients that talk to it.</summary>
public sealed class RelayFixture : IDisposable
{
    readonly List<RelayClient> clients = [];

    public RelayFixture()
    {
        server.Start(0, IPAddress.Loopback);
        address = new RelayAddress { host = "127.0.0.1", port = server.port, timeout = TimeSpan.FromSeconds(3) };
    }

    public RelayServer server { get; } = new(line => log.Add(line));
    public RelayAddress address { get; }
    public static List<string> log { get; } = [];

    public RelayClient Connect(string key = "Survival/02_Desert", int seats = 5, string user = "someone")
    {
        RelayClient client = RelayClient.ConnectToRoom(address,
            new RoomRequest { roomKey = key, humanSeats = seats, userId = user, config = [1, 2, 3] }).GetAwaiter().GetResult();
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
        socket.Send(datagram, datagram.Length, new IPEndPoint(IPAddress.Loopback, server.port));
    }

    public void Dispose()
    {
        foreach (RelayClient client in clients)
            client.Dispose();
        server.Dispose();
    }
}

/// <summary>What a client took of the confirmed ticks.</summary>
public sealed class TickRecorder(RelayClient client)
{
    readonly TickData tick = new();

    public List<byte[][]> inputs { get; } = [];
    public List<(int tick, int player, byte[] command)> commands { get; } = [];
    public List<(int tick, int player)> joins { get; } = [];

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
                    joins.Add((inputs.Count, player));
            }
        }
    }
}
