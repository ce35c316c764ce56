using System.Numerics;

namespace Platform.Deterministic.Frames;

/// <summary>
/// Walks the entities that carry some components, by ascending index. The loop's body may change anything: entities that
/// stop matching are skipped, and those created after the filter was made are left for the next one.
/// </summary>
public struct EntityFilter
{
    readonly EntityTable entities;
    readonly ComponentStore first;
    readonly ComponentStore? second;
    readonly ComponentStore? third;
    readonly ComponentStore? fourth;
    readonly int newestVersion;
    int next;

    internal EntityFilter(
        EntityTable entities, ComponentStore first, ComponentStore? second, ComponentStore? third, ComponentStore? fourth)
    {
        this.entities = entities;
        this.first = first;
        this.second = second;
        this.third = third;
        this.fourth = fourth;
        newestVersion = entities.newestVersion;
    }

    public EntityId Current { get; private set; }

    public readonly EntityFilter GetEnumerator() => this;

    public bool MoveNext()
    {
        while (next / ComponentStore.PageSize < first.pageCount)
        {
            int page = next / ComponentStore.PageSize;
            ulong matches = Matches(page) & ulong.MaxValue << next % ComponentStore.PageSize;
            if (matches == 0)
            {
                next = (page + 1) * ComponentStore.PageSize;
                continue;
            }
            Current = entities.At(page * ComponentStore.PageSize + BitOperations.TrailingZeroCount(matches));
            next = Current.index + 1;
            if (Current.version <= newestVersion)
                return true;
        }
        return false;
    }

    public readonly List<EntityId> ToList()
    {
        List<EntityId> all = [];
        foreach (EntityId entity in this)
            all.Add(entity);
        return all;
    }

    /// <summary>Whether the entity exists and carries every component of the filter.</summary>
    internal readonly bool Holds(EntityId entity) =>
        entities.Exists(entity)
        && first.Has(entity.index)
        && (second?.Has(entity.index) ?? true)
        && (third?.Has(entity.index) ?? true)
        && (fourth?.Has(entity.index) ?? true);

    /// <summary>Grows whenever an entity gains one of the filter's components.</summary>
    internal readonly int putCount =>
        first.putCount + (second?.putCount ?? 0) + (third?.putCount ?? 0) + (fourth?.putCount ?? 0);

    readonly ulong Matches(int page) =>
        first.Occupied(page)
        & (second?.Occupied(page) ?? ulong.MaxValue)
        & (third?.Occupied(page) ?? ulong.MaxValue)
        & (fourth?.Occupied(page) ?? ulong.MaxValue);
}
