using System.CommandLine;
using System.Net;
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
        Option<int> players = new("--players") { Description = "How many players join, one every two seconds.", DefaultValueFactory = _ => 2 };
        Option<double> seconds = new("--seconds") { Description = "How long each player plays.", DefaultValueFactory = _ => 30 };
        Option<int> delay = new("--delay") { Description = "One-way delay of every line, in milliseconds." };
        Option<double> loss = new("--loss") { Description = "Share of datagrams lost each way, in percent." };
        var verb = new Command("online", "Autopilot clients play one match through a real relay on loopback.")
        {
            players, seconds, delay, loss,
        };
        verb.SetAction(given => Run(Math.Clamp(given.GetValue(players), 1, 5), given.GetValue(seconds),
            TimeSpan.FromMilliseconds(given.GetValue(delay)), Math.Clamp(given.GetValue(loss), 0, 100)));
        return verb;
    }

    static int Run(int playerCount, double seconds, TimeSpan delay, double lossPercent)
    {
        bool sawError = false;
        SimLog.written += (level, line) =>
        {
            if (level < SimLogLevel.Warning)
                return;
            sawError |= level == SimLogLevel.Error;
            Console.Error.WriteLine($"{level}: {line}");
        };

        using var relay = new RelayServer(line => Console.Error.WriteLine(line));
        relay.Start(0, IPAddress.Loopback);
        string folder = Path.Combine(AppContext.BaseDirectory, "content", EntityPrototypePaths.contentFolder);
        var links = new List<LossyLink>();
        var clients = new List<OnlineClient>();
        for (int i = 0; i < playerCount; i++)
        {
            AssetDatabase assets = AssetDatabase.Load(folder, typeof(VelkasSimulationGame).Assembly);
            var link = new LossyLink(relay.port, delay, lossPercent, seed: i + 1);
            links.Add(link);
            var request = new RoomRequest
            {
                roomKey = $"workbench/{Map}", humanSeats = 5, userId = $"player{i}",
                config = RecordCodec.Encode(ShippedMatch.Config(assets, Map, GameType.Survival, seed: 1)),
            };
            var client = new OnlineClient(assets, new RelayAddress { port = link.port }, request, ShippedMatch.Squad(assets, ShippedMatch.startHeroes, isBot: true), seconds);
            clients.Add(client);
            client.Start();
            Thread.Sleep(TimeSpan.FromSeconds(2));
        }

        foreach (OnlineClient client in clients)
            client.Join();
        foreach (LossyLink link in links)
            link.Dispose();
        foreach (OnlineClient client in clients.Where(client => client.failure != null))
        {
            sawError = true;
            Console.Error.WriteLine($"Error: player {client.playerNumber}: {client.failure}");
        }

        var compared = clients.SelectMany(client => client.checksums.Keys).Distinct()
            .Where(tick => clients.Count(client => client.checksums.ContainsKey(tick)) > 1).ToList();
        int mismatches = compared.Count(tick =>
            clients.Where(client => client.checksums.ContainsKey(tick)).Select(client => client.checksums[tick]).Distinct().Count() > 1);
        sawError |= mismatches > 0;
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            ticksCompared = compared.Count,
            mismatches,
            maxRollback = clients.Max(client => client.maxRollback),
            stalledPercent = Math.Round(clients.Max(client => client.stalledPercent), 2),
            bytesPerSecond = Math.Round(clients.Max(client => client.bytesPerSecond)),
        }));
        return sawError ? 1 : 0;
    }
}
