namespace Platform.Scene.Services;

/// <summary>Tells when the machine runs short of memory, as the garbage collector sees it.</summary>
public sealed class MemoryWatch : IStageService
{
    int lastCollection;
    bool wasShort;

    /// <summary>Raised once at the start of each shortage.</summary>
    public event Action? ranLow;

    public long usedBytes => GC.GetTotalMemory(forceFullCollection: false);

    public long reservedButUnusedBytes => Math.Max(0, GC.GetGCMemoryInfo().TotalCommittedBytes - usedBytes);

    public long systemBytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    public void ReleaseUnused() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    // The figures only change with a collection, and reading them allocates.
    void IStageService.OnAfterFrame()
    {
        if (lastCollection == GC.CollectionCount(0))
            return;
        lastCollection = GC.CollectionCount(0);
        GCMemoryInfo memory = GC.GetGCMemoryInfo();
        bool isShort = memory.MemoryLoadBytes > memory.HighMemoryLoadThresholdBytes;
        if (isShort && !wasShort)
            ranLow?.Invoke();
        wasShort = isShort;
    }
}
