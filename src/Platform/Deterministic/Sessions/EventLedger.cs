namespace Platform.Deterministic.Sessions;

/// <summary>
/// Collects events for delivery, leaving out those that an earlier run of the same tick has raised. Equal events are
/// counted, so two of them in one tick stay two.
/// </summary>
sealed class EventLedger : IEventSink
{
    readonly List<(int tick, ulong hash)> known = [];
    readonly List<ulong> unmatched = [];
    readonly EventQueue fresh = new();
    int tick;

    public void Collect(Frame frame, bool isVerified)
    {
        tick = frame.tick;
        unmatched.Clear();
        foreach ((int knownTick, ulong hash) in known)
        {
            if (knownTick == tick)
                unmatched.Add(hash);
        }
        frame.events.SendTo(this);
        if (isVerified)
            Forget();
    }

    public void Receive<T>(in T happened) where T : unmanaged, IEvent
    {
        ulong hash = Layout<T>.Hash(happened, Layout<T>.typeHash);
        if (unmatched.Remove(hash))
            return;
        known.Add((tick, hash));
        fresh.Add(happened);
    }

    public void Deliver(IEventSink sink)
    {
        fresh.SendTo(sink);
        fresh.Clear();
    }

    public void Discard() => fresh.Clear();

    /// <summary>A verified tick is never run again.</summary>
    void Forget()
    {
        int kept = 0;
        for (int i = 0; i < known.Count; i++)
        {
            if (known[i].tick > tick)
                known[kept++] = known[i];
        }
        known.RemoveRange(kept, known.Count - kept);
    }
}
