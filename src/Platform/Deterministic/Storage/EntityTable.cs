namespace Platform.Deterministic.Storage;

/// <summary>Hands out entity ids. An entity's version is its serial number in the match.</summary>
sealed class EntityTable
{
    // 0 where the index is unused.
    readonly FrameList<int> versions = new();
    readonly FrameList<int> free = new();

    // Kept back until the next tick, so that a reference held across a destruction never reaches another entity's data.
    readonly FrameList<int> destroyed = new();
    readonly FrameList<int> dying = new();

    public int newestVersion { get; private set; }
    public int count => versions.count - free.count - destroyed.count;

    public EntityId At(int index) => new(index, versions[index]);

    public bool Exists(EntityId entity) =>
        (uint)entity.index < (uint)versions.count && !entity.isNone && versions[entity.index] == entity.version;

    public EntityId Create()
    {
        int index = versions.count;
        if (free.count == 0)
        {
            versions.Add(0);
        }
        else
        {
            index = free[free.count - 1];
            free.RemoveAt(free.count - 1);
        }
        versions[index] = ++newestVersion;
        return At(index);
    }

    public bool BeginDestroy(EntityId entity)
    {
        if (!Exists(entity) || dying.Contains(entity.index))
            return false;
        dying.Add(entity.index);
        return true;
    }

    public void EndDestroy(EntityId entity)
    {
        dying.Remove(entity.index);
        versions[entity.index] = 0;
        destroyed.Add(entity.index);
    }

    public void ReleaseDestroyed()
    {
        foreach (int index in destroyed)
            free.Add(index);
        destroyed.Clear();
    }

    public void CopyFrom(EntityTable source)
    {
        versions.CopyFrom(source.versions);
        free.CopyFrom(source.free);
        destroyed.CopyFrom(source.destroyed);
        dying.Clear();
        newestVersion = source.newestVersion;
    }

    public ulong Checksum(ulong seed) => versions.Checksum(free.Checksum(destroyed.Checksum(seed + (ulong)newestVersion)));
}
