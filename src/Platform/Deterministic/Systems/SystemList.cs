namespace Platform.Deterministic.Systems;

/// <summary>A session's systems in running order, with the receivers of each signal looked up once.</summary>
sealed class SystemList
{
    /// <summary>A frame keeps the enabled flags in one word.</summary>
    public const int MaxSystems = 64;

    readonly Dictionary<Type, object> receivers = [];

    public SystemList(IEnumerable<GameSystem> systems)
    {
        all = [.. systems];
        ArgumentOutOfRangeException.ThrowIfGreaterThan(all.Length, MaxSystems, nameof(systems));
        for (int i = 0; i < all.Length; i++)
            enabledAtStart |= all[i].startsDisabled ? 0 : 1UL << i;
    }

    public GameSystem[] all { get; }
    public ulong enabledAtStart { get; }

    public (int index, T system)[] Implementing<T>() where T : class
    {
        if (!receivers.TryGetValue(typeof(T), out object? found))
        {
            found = all.Index().Where(each => each.Item is T).Select(each => (each.Index, (T)(object)each.Item)).ToArray();
            receivers[typeof(T)] = found;
        }
        return ((int, T)[])found;
    }
}

/// <summary>Walks a signal's receivers, skipping each that is disabled when its turn comes.</summary>
public struct Receivers<T> where T : class
{
    readonly Frame frame;
    readonly (int index, T system)[] candidates;
    int position = -1;

    internal Receivers(Frame frame, (int, T)[] candidates)
    {
        this.frame = frame;
        this.candidates = candidates;
    }

    public readonly T Current => candidates[position].system;

    public readonly Receivers<T> GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++position < candidates.Length)
        {
            if (frame.IsSystemEnabled(candidates[position].index))
                return true;
        }
        return false;
    }
}
