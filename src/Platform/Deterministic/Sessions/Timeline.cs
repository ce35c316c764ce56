namespace Platform.Deterministic.Sessions;

/// <summary>
/// The verified frame and the prediction built on it. Local players are predicted with what they sent, the others with
/// their last confirmed input. When nothing needs predicting the two frames are one.
/// </summary>
sealed class Timeline
{
    readonly SimulationGame game;
    readonly Frame ahead;
    readonly TickData confirmed = new();
    readonly TickData guess = new();
    readonly TickData[] sent = [.. Enumerable.Range(0, SessionRunner.MaxPrediction + 1).Select(_ => new TickData())];
    bool isAheadCurrent;

    public Timeline(SimulationGame game, MatchSetup setup)
    {
        this.game = game;
        verified = new Frame(setup);
        ahead = new Frame(setup);
        previous = new Frame(setup);
        verified.Start();
        previous.CopyFrom(verified);
        ledger.Collect(verified, isVerified: true);
    }

    public Frame verified { get; }
    public Frame predicted => isAheadCurrent ? ahead : verified;
    public Frame previous { get; }
    public EventLedger ledger { get; } = new();

    /// <summary>The tick that <see cref="Predict"/> brings the predicted frame to.</summary>
    public int newestTick { get; private set; }

    public int maxRollback { get; private set; }

    /// <summary>Starts a new tick and returns the record for what the local players do in it.</summary>
    public TickData OpenTick()
    {
        TickData record = sent[++newestTick % sent.Length];
        record.Clear();
        return record;
    }

    /// <summary>Runs the next confirmed tick, if there is one. That discards the prediction.</summary>
    public bool TryVerify(ITransport transport)
    {
        if (!transport.TryReceive(confirmed))
            return false;
        if (isAheadCurrent)
            maxRollback = Math.Max(maxRollback, ahead.tick - verified.tick);
        isAheadCurrent = false;
        newestTick = Math.Max(newestTick, verified.tick + 1);
        Simulate(verified, confirmed);
        if (verified.tick % MatchSetup.TicksPerSecond == 0)
            transport.ReportChecksum(verified.tick, verified.Checksum());
        return true;
    }

    public void Predict()
    {
        if (predicted.tick == newestTick)
            return;
        if (!isAheadCurrent)
            ahead.CopyFrom(verified);
        isAheadCurrent = true;
        while (ahead.tick < newestTick)
        {
            TickData local = sent[(ahead.tick + 1) % sent.Length];
            for (int player = 0; player < MatchSetup.MaxPlayers; player++)
            {
                guess.players[player].input = (game.IsLocal(player) ? local : confirmed).players[player].input;
                guess.players[player].command = local.players[player].command;
            }
            Simulate(ahead, guess);
        }
    }

    void Simulate(Frame frame, TickData tick)
    {
        if (frame.tick + 1 == newestTick)
            previous.CopyFrom(frame);
        game.Feed(frame, tick);
        frame.Simulate();
        ledger.Collect(frame, isVerified: frame == verified);
    }
}
