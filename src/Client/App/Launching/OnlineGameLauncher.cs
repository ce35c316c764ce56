using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.Relay;
using Platform.SceneLink;
using Velkas.Client.App.Debug;
using Velkas.Simulation.Match;

namespace Velkas.Client.App.Launching;

/// <summary>
/// Runs a match through a room of the relay: connects and joins, then runs the session over that connection, adds the
/// local player once the game has started, and disconnects when disposed.
/// </summary>
public abstract class OnlineGameLauncher : GameLauncher
{
    /// <summary>Names the rules that a room runs, so that only the same game meets in it.</summary>
    public const string PluginName = "VelkasSimulation";

    const string ConnectionFailedCaption = "Connection Failed";

    SessionRunner? runner;

    public string gameMapName = "";

    /// <summary>The heroes' simulation entity names, for analytics; null for an empty slot.</summary>
    public IReadOnlyList<string?> heroes = [];

    /// <summary>The joined room's client; null before the connection and after the disconnection.</summary>
    public RelayClient? Client { get; private set; }

    /// <summary>The mode's name for analytics.</summary>
    protected abstract string gameMode { get; }

    /// <summary>Player numbers that people may take; the ones above belong to the match's bots.</summary>
    protected abstract int humanSeats { get; }

    public override Task LaunchGame() => StartConnection();

    public async Task StartConnection()
    {
        RoomRequest request = BuildRoomRequest();
        await Connect(request);
        await Task.Yield();
        if (Client == null || isDisposed)
            return;
        await StartRunner();
    }

    public async Task Connect(RoomRequest request)
    {
        try
        {
            RelaySettings settings = VelkasApp.instance!.settings.relay;
            if (!settings.isHostSet(request.region))
                stage.Service<EmbeddedRelay>().EnsureListening(settings.port);
            Client = await RelayClient.ConnectToRoom(settings.AddressFor(request.region), request);
            if (isDisposed)
                await Disconnect();
        }
        catch (Exception exception)
        {
            SimLog.Error(exception.ToString());
            OnConnectionError(exception.Message);
        }
    }

    public async Task StartRunner()
    {
        try
        {
            RuntimeConfig config = RoomConfig(Client!);
            runner = VelkasRunnerFactory.Instance.CreateRunner(config, MatchSetup.MaxPlayers, new RelayTransport(Client!));
            runner.gameStarted += OnRunnerGameStarted;
            runner.gameDestroyed += OnRunnerGameDestroyed;
            await Session.Start(runner);
        }
        catch (Exception exception)
        {
            SimLog.Error(exception.ToString());
            OnConnectionError(exception.Message);
        }
    }

    public async Task Disconnect()
    {
        runner?.Shutdown(ShutdownCause.Requested);
        runner = null;
        if (Client is { } client)
            await client.DisconnectAsync();
        Client = null;
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;

        // Unsubscribed first: a match that never started, or is called off, runs no end steps.
        if (runner != null)
        {
            runner.gameStarted -= OnRunnerGameStarted;
            runner.gameDestroyed -= OnRunnerGameDestroyed;
        }
        Disconnect().LogFailure();
        base.Dispose();
    }

    protected virtual void OnGameStarted(SimulationGame game, bool isResync)
    {
        SimLog.Warning("OnGameStarted");
        game.AddPlayer(0, localPlayerConfig);
        OnGameStarted();
    }

    /// <summary>The last frame is still readable here.</summary>
    protected virtual void OnGameFinished(SimulationGame game)
    {
        SimLog.Warning("OnGameFinished");
        Dispose();
    }

    protected virtual void OnConnectionError(string errorMsg)
    {
        StandardWindows.instance?.ShowMessageWindow(ConnectionFailedCaption, errorMsg);
        features.analytics.SendBattleConnectionError(gameMode, gameMapName, errorMsg);
        Dispose();
    }

    RoomRequest BuildRoomRequest()
    {
        string region = features.settings.GetRegion();
        string? userId = features.userProgress?.userId;
        return new RoomRequest
        {
            region = region ?? "",
            roomKey = $"{AppInfo.Version}/{PluginName}/{runtimeConfig.gameType}/{gameMapName}",
            humanSeats = humanSeats,
            roundSeconds = MagicNumbers.gameRoundTime,
            userId = string.IsNullOrEmpty(userId) ? Guid.NewGuid().ToString() : userId,
            config = RecordCodec.Encode(runtimeConfig),
        };
    }

    /// <summary>
    /// The configuration of whoever opened the room holds for all, but it comes from another machine: it must name the
    /// very map, mode and rule sets that this player asked for.
    /// </summary>
    RuntimeConfig RoomConfig(RelayClient client)
    {
        RuntimeConfig? shared = null;
        try
        {
            shared = RecordCodec.Decode(typeof(RuntimeConfig), client.roomConfig) as RuntimeConfig;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            SimLog.Warning($"[OnlineGameLauncher] The room's configuration cannot be read: {exception.Message}");
        }
        if (shared == null || shared.map != runtimeConfig.map || shared.gameType != runtimeConfig.gameType
            || shared.simulationConfig != runtimeConfig.simulationConfig || shared.systemsConfig != runtimeConfig.systemsConfig)
            throw new RelayException("The room plays another match");
        return shared;
    }

    void OnRunnerGameStarted(SimulationGame game) => OnGameStarted(game, isResync: false);

    void OnRunnerGameDestroyed(SimulationGame game)
    {
        // The end steps are for a match that was played; one that ends before its start only ends the launcher.
        if (hasGameStarted)
            OnGameFinished(game);
        else
            Dispose();
    }
}
