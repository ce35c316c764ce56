namespace Velkas.Relay;

/// <summary>
/// Hands back to the system the memory that the relay grew to under a flood, once the flood is over. The runtime keeps
/// what its heap once took while little is allocated, so a relay that was flooded would hold it for as long as it runs;
/// a compacting collection that returns what is free does it, at the cost of one pause of a few milliseconds.
/// </summary>
sealed class MemoryGiveBack : IDisposable
{
    /// <summary>How much more than after the last hand-back the heap may hold before the next.</summary>
    const long SlackBytes = 48L << 20;

    static readonly TimeSpan every = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The least time between two hand-backs, so that a heap that grows with what the rooms really hold, as under a
    /// flood that takes its share of the history slowly, pauses the relay no more often. After one that found much to
    /// return, as while a flood is still being let go, the next comes then even if the heap has not grown, should it
    /// still hold well over the least it held.
    /// </summary>
    static readonly TimeSpan again = TimeSpan.FromSeconds(30);

    readonly System.Threading.Timer timer;
    readonly Action<string> log;
    readonly System.Diagnostics.Stopwatch sinceLast = System.Diagnostics.Stopwatch.StartNew();
    long keptAfterLast = GC.GetGCMemoryInfo().TotalCommittedBytes;
    long least = GC.GetGCMemoryInfo().TotalCommittedBytes;
    bool foundMuch;

    public MemoryGiveBack(Action<string> log)
    {
        this.log = log;
        timer = new System.Threading.Timer(_ => Check(), null, every, every);
    }

    public void Dispose() => timer.Dispose();

    void Check()
    {
        long committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        bool isDue = sinceLast.Elapsed >= again
            && (committed >= keptAfterLast + SlackBytes || (foundMuch && committed >= least + SlackBytes));
        if (!isDue)
            return;
        long before = Environment.WorkingSet;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        keptAfterLast = GC.GetGCMemoryInfo().TotalCommittedBytes;
        (least, foundMuch) = (Math.Min(least, keptAfterLast), committed - keptAfterLast >= SlackBytes / 4);
        sinceLast.Restart();
        log($"Gave back memory: the heap held {committed >> 20} MB and holds {keptAfterLast >> 20} MB; resident {before >> 20} MB, now {Environment.WorkingSet >> 20} MB");
    }
}
