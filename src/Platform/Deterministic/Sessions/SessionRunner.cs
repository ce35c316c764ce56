namespace Platform.Deterministic.Sessions;

public enum ShutdownCause
{
    Requested,
    ConnectionLost,
    SimulationFailed,
}

/// <summary>
/// Drives one match: polls input, runs confirmed ticks, predicts the rest, and delivers events. Nothing happens between
/// calls to <see cref="Update"/>, so a caller can load the map's scene before the first.
/// </summary>
public sealed class SessionRunner : IDisposable
{
    /// <summary>The session stalls rather than run more ticks than this ahead of the verified frame.</summary>
    public const int MaxPrediction = 60;

    /// <summary>Keeps the window responsive while a late joiner works through the match so far.</summary>
    const int MaxVerifiedAtOnce = 240;

    Fixed clock;

    /// <summary>Builds the first frame from a copy of the configuration. Without a transport the match is local.</summary>
    public SessionRunner(
        SimulationGame game, AssetDatabase assets, MatchConfig config, int playerCount = 1, ITransport? transport = null)
    {
        this.game = game;
        this.transport = transport ?? new LocalTransport();
        timeline = new Timeline(game, new MatchSetup(assets, RecordCodec.Clone(config), playerCount));
        game.Attach(this);
    }

    /// <summary>Raised once, before the first tick or, for a late joiner, on catching up. Add players here.</summary>
    public event Action<SimulationGame>? gameStarted;

    /// <summary>Raised when the predicted frame has changed, before the events of that change are delivered.</summary>
    public event Action<SimulationGame>? frameAdvanced;

    /// <summary>Raised once, on shutdown, whether or not the game had started. The frames stay readable.</summary>
    public event Action<SimulationGame>? gameDestroyed;

    public SimulationGame game { get; }

    /// <summary>What its starter calls the session, so that the kinds it starts can be told apart. Empty if not given.</summary>
    public string id { get; init; } = "";

    public bool hasStarted { get; private set; }
    public ShutdownCause? shutdownCause { get; private set; }
    public bool isRunning => shutdownCause == null;

    /// <summary>How far to blend from the previous frame to the predicted one, 0 to 1.</summary>
    public Fixed interpolation => FixedMath.Clamp(clock - timeline.newestTick, 0, 1);

    /// <summary>Whether the last update fell short of the clock for want of confirmed ticks.</summary>
    public bool isStalled => clock >= timeline.newestTick + 1;

    /// <summary>The most predicted ticks that have been discarded at once.</summary>
    public int maxRollback => timeline.maxRollback;

    internal ITransport transport { get; }
    internal Timeline timeline { get; }

    /// <summary>An exception from the rules leaves the frame half done, so it shuts the session down on its way out.</summary>
    public void Update(TimeSpan elapsed)
    {
        long scaled = elapsed.Ticks * MatchSetup.TicksPerSecond * Fixed.RawOne;
        Advance(Fixed.FromRaw((scaled + TimeSpan.TicksPerSecond / 2) / TimeSpan.TicksPerSecond));
    }

    /// <summary>Lets the time of so many ticks pass, one at a time.</summary>
    public void RunTicks(int ticks)
    {
        for (int i = 0; i < ticks && isRunning; i++)
            Advance(1);
    }

    /// <summary>May be called from any callback or event handler; no event is delivered after it.</summary>
    public void Shutdown(ShutdownCause cause = ShutdownCause.Requested)
    {
        if (!isRunning)
            return;
        shutdownCause = cause;
        game.events.Close();
        transport.Dispose();
        gameDestroyed?.Invoke(game);
    }

    public void Dispose() => Shutdown();

    void Advance(Fixed elapsed)
    {
        if (!isRunning)
            return;
        clock = transport.Advance(elapsed);
        if (!transport.isConnected)
        {
            Shutdown(ShutdownCause.ConnectionLost);
            return;
        }
        if (!hasStarted && !TryStart())
            return;

        // Taking the confirmed ticks together with the first new one saves a re-simulation.
        do
        {
            if (isRunning && isStalled && timeline.newestTick - timeline.verified.tick < MaxPrediction)
                SendLocalTick();
        }
        while (isRunning && Step());
    }

    bool TryStart()
    {
        Simulate(out _);
        if (clock - timeline.verified.tick > MaxPrediction)
        {
            // What happened long before a late joiner arrived is not news.
            timeline.ledger.Discard();
            return false;
        }
        hasStarted = true;
        gameStarted?.Invoke(game);
        return true;
    }

    void SendLocalTick()
    {
        TickData record = timeline.OpenTick();
        for (int slot = 0; slot < MatchSetup.MaxPlayers && isRunning; slot++)
        {
            if ((game.localSlots >> slot & 1) == 0)
                continue;
            int player = transport.PlayerOf(slot);
            PlayerTick local = record.players[player];
            game.Poll(slot, local);
            if (isRunning)
                transport.SendInput(timeline.newestTick, player, local.input, local.command);
        }
    }

    /// <summary>Brings the frames up to date and tells the view. True if there may be more to do in this update.</summary>
    bool Step()
    {
        if (!Simulate(out bool isBacklogLeft))
            return false;
        frameAdvanced?.Invoke(game);
        timeline.ledger.Deliver(game.events);
        return isStalled && !isBacklogLeft;
    }

    bool Simulate(out bool isBacklogLeft)
    {
        try
        {
            int tickBefore = timeline.predicted.tick;
            int verifiedTicks = 0;
            while (verifiedTicks < MaxVerifiedAtOnce && timeline.TryVerify(transport))
                verifiedTicks++;
            timeline.Predict();
            isBacklogLeft = verifiedTicks == MaxVerifiedAtOnce;
            return verifiedTicks > 0 || timeline.predicted.tick != tickBefore;
        }
        catch
        {
            Shutdown(ShutdownCause.SimulationFailed);
            throw;
        }
    }
}
