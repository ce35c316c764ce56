using System.Collections.Concurrent;
using System.Diagnostics;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.Relay;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Thread = System.Threading.Thread;

namespace Workbench.Online;

/// <summary>One player's machine: its own assets, game and runner, steered by the autopilot, on a thread of its own.</summary>
sealed class OnlineClient
{
    readonly AssetDatabase assets;
    readonly RelayAddress address;
    readonly RoomRequest request;
    readonly RuntimePlayer player;
    readonly Thread thread;
    readonly double seconds;
    readonly bool toEnd;
    int updates;
    int stalledUpdates;

    /// <param name="toEnd">
    /// Plays on until this player's squad has left the map or the round is over, within the seconds. A squad that has
    /// fallen stays, as a player may, and its peers may still revive it.
    /// </param>
    public OnlineClient(AssetDatabase assets, RelayAddress address, RoomRequest request, RuntimePlayer player, double seconds,
        bool toEnd = false)
    {
        (this.assets, this.address, this.request, this.player, this.seconds, this.toEnd) =
            (assets, address, request, player, seconds, toEnd);
        thread = new Thread(Play) { IsBackground = true };
    }

    /// <summary>Verified checksums by tick, as this client reported them.</summary>
    public ConcurrentDictionary<int, ulong> checksums { get; } = new();

    public string? failure { get; private set; }
    public int maxRollback { get; private set; }
    public double stalledPercent => updates == 0 ? 0 : 100.0 * stalledUpdates / updates;
    public double bytesPerSecond { get; private set; }
    public int playerNumber { get; private set; } = -1;

    /// <summary>Ticks at which the relay found that this player's peers simulated differently.</summary>
    public int mismatchesHeard { get; private set; }

    /// <summary>How this player's match ended: "evacuated", "round over", or "stopped" when the time ran out.</summary>
    public string outcome { get; private set; } = "stopped";

    /// <summary>The tick the match had reached when this player stopped.</summary>
    public int lastTick { get; private set; }

    /// <summary>Every squad when this player stopped, in the order in which it joined, as "slot:team", bots marked.</summary>
    public IReadOnlyList<string> squads { get; private set; } = [];

    public void Start() => thread.Start();

    public void Join() => thread.Join();

    void Play()
    {
        try
        {
            using RelayClient client = RelayClient.ConnectToRoom(address, request).GetAwaiter().GetResult();
            playerNumber = client.player;
            var config = (RuntimeConfig)RecordCodec.Decode(typeof(RuntimeConfig), client.roomConfig)!;
            var transport = new RelayTransport(client);
            transport.checksumReported += (tick, checksum) => checksums[tick] = checksum;
            client.mismatch += tick =>
            {
                mismatchesHeard++;
                SimLog.Error($"[Relay] Peers disagree at tick {tick}");
            };
            var game = new VelkasSimulationGame();
            using var runner = new SessionRunner(game, assets, config, MatchSetup.MaxPlayers, transport);
            runner.gameStarted += started => started.AddPlayer(0, player);

            var clock = Stopwatch.StartNew();
            TimeSpan last = TimeSpan.Zero;
            while (clock.Elapsed.TotalSeconds < seconds && runner.isRunning)
            {
                if (toEnd && runner.hasStarted && Outcome(game) is { } ended)
                {
                    outcome = ended;
                    break;
                }
                TimeSpan now = clock.Elapsed;
                runner.Update(now - last);
                last = now;
                if (runner.hasStarted)
                {
                    updates++;
                    stalledUpdates += runner.isStalled ? 1 : 0;
                }
                Thread.Sleep(TimeSpan.FromSeconds(1.0 / MatchSetup.TicksPerSecond));
            }

            if (!runner.isRunning)
                failure = $"the session ended: {runner.shutdownCause}";
            maxRollback = runner.maxRollback;
            lastTick = game.predictedFrame.tick;
            squads = Squads(game.verifiedFrame);
            bytesPerSecond = (client.bytesSent + client.bytesReceived) / clock.Elapsed.TotalSeconds;
        }
        catch (Exception exception)
        {
            failure = exception.Message;
        }
    }

    static List<string> Squads(Frame frame) =>
    [
        .. frame.List(frame.gameController.players).ToArray().Select(squad =>
            $"{frame.Get<PlayerController>(squad).player}:{frame.Get<Team>(squad).teamId}"
            + (frame.JoinDataOf(frame.Get<PlayerController>(squad).player) == null ? " bot" : "")),
    ];

    static string? Outcome(VelkasSimulationGame game)
    {
        Frame frame = game.verifiedFrame;
        EntityId squad = VelkasSimulationGame.FindPlayerEntityBySlot(frame, game.localPlayer);
        if (!squad.isNone && frame.Has<EvacuatedMarker>(squad))
            return "evacuated";
        return frame.gameController.gameState == GameState.Ended ? "round over" : null;
    }
}
