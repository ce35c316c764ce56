/*
 * Defines the "online" verb, which checks that several clients simulate the same match over poor
 * lines. Run starts a relay in this process unless one is given, then starts the clients two
 * seconds apart, each with its own LossyLink in front of the relay. Once all clients have
 * finished, it compares the checksums they reported for the same ticks and prints a JSON summary.
 * The action returns 0 on success, 1 after a logged error, a failed client or a mismatch, and 2
 * when the player count or relay address is refused.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.Relay;
using Velkas.Simulation.Match;
using VelkasShared.Game;
using Thread = System.Threading.Thread;

namespace Workbench.Online;

/// <summary>Autopilot players meet in one room of a real relay on loopback, over lines with delay and loss.</summary>
static class OnlineVerb
{
    const string Map = "02_Desert";

    public static Command Create()
    {
        Option<int> players = new("--players")
        {
            Description = $"How many players join, one every two seconds: 1 to {MatchSetup.MaxPlayers}, the seats of a room.",
            DefaultValueFactory = _ => 2,
        };
        Option<double> seconds = new("--seconds") { Description = "How long each player plays.", DefaultValueFactory = _ => 30 };
        Option<int> delay = new("--delay") { Description = "One-way delay of every line, in milliseconds." };
        Option<double> loss = new("--loss") { Description = "Share of datagrams lost each way, in percent." };
        Option<string?> relay = new("--relay") { Description = "A relay that is already running, as host:port; without it one runs in this process." };
        Option<string?> room = new("--room")
        {
            Description = "Meets the players of other runs that give the same name, in the relay's room for it; a run's own room without it.",
        };
        Option<bool> toEnd = new("--to-end")
        {
            Description = "Each player plays on until its squad has left the map or the round is over, within --seconds.",
        };
        Option<string?> checksums = new("--checksums") { Description = "Writes every verified checksum, a tick and its checksum a line, to this file." };
        var verb = new Command("online", "Autopilot clients play one match through a real relay on loopback.")
        {
            players, seconds, delay, loss, relay, room, toEnd, checksums,
        };
        verb.SetAction(given =>
        {
            int playerCount = given.GetValue(players);
            if (playerCount is < 1 or > MatchSetup.MaxPlayers)
            {
                Console.Error.WriteLine($"--players: a room has seats for 1 to {MatchSetup.MaxPlayers} players, not {playerCount}.");
                return 2;
            }
            IPEndPoint? elsewhere = null;
            if (given.GetValue(relay) is { } text && !TryParseEndPoint(text, out elsewhere))
            {
                Console.Error.WriteLine($"--relay: \"{text}\" is not a host:port.");
                return 2;
            }
            // The loss is clamped to 0 to 100 percent rather than refused, so 150 drops every
            // datagram.
            return Run(playerCount, given.GetValue(seconds), TimeSpan.FromMilliseconds(given.GetValue(delay)),
                Math.Clamp(given.GetValue(loss), 0, 100), elsewhere, given.GetValue(room), given.GetValue(toEnd),
                given.GetValue(checksums));
        });
        return verb;
    }

    /// <summary>
    /// Splits at the last colon, so "localhost:7777" gives the host "localhost" and port 7777,
    /// while ":7777" fails for want of a host. A host that is no literal address is looked up and
    /// its first IPv4 address taken; a failed lookup, or one without an IPv4 address, returns
    /// false.
    /// </summary>
    static bool TryParseEndPoint(string text, out IPEndPoint? endPoint)
    {
        endPoint = null;
        int colon = text.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(text[(colon + 1)..], out int port) || port is < 1 or > 65535)
            return false;
        string host = text[..colon];
        IPAddress? address;
        try
        {
            address = IPAddress.TryParse(host, out IPAddress? parsed) ? parsed
                : Dns.GetHostAddresses(host).FirstOrDefault(found => found.AddressFamily == AddressFamily.InterNetwork);
        }
        catch (SocketException)
        {
            return false;
        }
        endPoint = address == null ? null : new IPEndPoint(address, port);
        return endPoint != null;
    }

    static int Run(int playerCount, double seconds, TimeSpan delay, double lossPercent, IPEndPoint? elsewhere, string? roomName,
        bool toEnd, string? checksumFile)
    {
        // Raised from several places: the log handler below, failed clients and checksum
        // mismatches. It decides the exit code at the end.
        bool sawError = false;
        // Warnings are only printed; errors also fail the run. That includes the error a client
        // logs when the relay tells it that peers disagree.
        SimLog.written += (level, line) =>
        {
            if (level < SimLogLevel.Warning)
                return;
            sawError |= level == SimLogLevel.Error;
            Console.Error.WriteLine($"{level}: {line}");
        };

        using RelayServer? relay = elsewhere == null ? new RelayServer(line => Console.Error.WriteLine(line)) : null;
        // Port 0 asks for a free port, so runs side by side don't collide; the port actually taken
        // is read back on the next line.
        relay?.Start(0, IPAddress.Loopback);
        IPEndPoint relayAt = elsewhere ?? new IPEndPoint(IPAddress.Loopback, relay!.port);

        // A room of this run's own, should the relay outlive it and hold an earlier run's room.
        string roomKey = $"workbench/{Map}/{roomName ?? Guid.NewGuid().ToString("N")}";
        string folder = Path.Combine(AppContext.BaseDirectory, "content", EntityPrototypePaths.contentFolder);
        var links = new List<LossyLink>();
        var clients = new List<OnlineClient>();
        for (int i = 0; i < playerCount; i++)
        {
            // Loaded anew for each client, so that no two simulations in this process work on the
            // same asset database.
            AssetDatabase assets = AssetDatabase.Load(folder, typeof(VelkasSimulationGame).Assembly);
            // Each line gets its own seed, so the lines don't draw the same series of losses, yet
            // each draws the same series in every run.
            var link = new LossyLink(relayAt, delay, lossPercent, seed: i + 1);
            links.Add(link);
            // All clients send the same room key and a config built from the same map and seed.
            // The seats stay at the maximum however few players this run starts, which leaves room
            // for players of other runs that name the same room.
            var request = new RoomRequest
            {
                roomKey = roomKey, humanSeats = MatchSetup.MaxPlayers, userId = $"player{i}",
                config = RecordCodec.Encode(ShippedMatch.Config(assets, Map, GameType.Survival, seed: 1)),
            };
            var client = new OnlineClient(assets, new RelayAddress { port = link.port }, request, ShippedMatch.Squad(assets, ShippedMatch.startHeroes, isBot: true), seconds, toEnd);
            clients.Add(client);
            client.Start();
            // Spaces the joins, so later players enter a match already under way. Each client
            // counts its seconds from its own start, so the first also stops first.
            Thread.Sleep(TimeSpan.FromSeconds(2));
        }

        // The clients must finish before the links are disposed, or their lines would be cut in
        // mid-match. The results below are also read only after their threads have ended.
        foreach (OnlineClient client in clients)
            client.Join();
        foreach (LossyLink link in links)
            link.Dispose();
        foreach (OnlineClient client in clients.Where(client => client.failure != null))
        {
            sawError = true;
            Console.Error.WriteLine($"Error: player {client.playerNumber}: {client.failure}");
        }

        // Ticks that at least two clients reported; with one player there are none. If tick 60 has
        // checksums A and A, tick 120 has A and B, and tick 180 only A, then two ticks are
        // compared and one is a mismatch.
        var compared = clients.SelectMany(client => client.checksums.Keys).Distinct()
            .Where(tick => clients.Count(client => client.checksums.ContainsKey(tick)) > 1).ToList();
        int mismatches = compared.Count(tick =>
            clients.Where(client => client.checksums.ContainsKey(tick)).Select(client => client.checksums[tick]).Distinct().Count() > 1);
        sawError |= mismatches > 0;
        if (checksumFile != null)
        {
            // Where clients differ on a tick, the checksum of the client that joined earlier is
            // written. Sorting is needed because the dictionaries keep no order.
            File.WriteAllLines(checksumFile, clients.SelectMany(client => client.checksums)
                .DistinctBy(pair => pair.Key).OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} {pair.Value:x16}"));
        }
        // The figures taken with Max show the worst client, not an average. The squads come from
        // the client that got furthest, the first such on a tie. Max and MaxBy rely on there being
        // at least one client, which the check on the player count ensures.
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            ticksCompared = compared.Count,
            mismatches,
            maxRollback = clients.Max(client => client.maxRollback),
            stalledPercent = Math.Round(clients.Max(client => client.stalledPercent), 2),
            bytesPerSecond = Math.Round(clients.Max(client => client.bytesPerSecond)),
            mismatchesHeard = clients.Max(client => client.mismatchesHeard),
            players = clients.Select(client => $"{client.playerNumber}: {client.outcome} at tick {client.lastTick}"),
            squads = clients.MaxBy(client => client.lastTick)!.squads,
        }));
        return sawError ? 1 : 0;
    }
}
