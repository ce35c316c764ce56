namespace Platform.Deterministic.Physics;

/// <summary>
/// The result of one query. It is the caller's own, so further queries may run while it is walked. Declare it with
/// <c>using</c>, which hands its memory back for the next query.
/// </summary>
public readonly ref struct HitList
{
    private readonly Frame frame;
    private readonly Stack<List<Hit>> pool;

    internal readonly List<Hit> hits;

    internal HitList(Frame frame, Stack<List<Hit>> pool)
    {
        this.frame = frame;
        this.pool = pool;
        hits = pool.TryPop(out var spare) ? spare : new List<Hit>(64);
        hits.Clear();
    }

    internal int count => hits.Count;

    internal Hit this[int index] => hits[index];

    /// <summary>Skips entities that have been destroyed since the query.</summary>
    public Enumerator GetEnumerator() => new(frame, hits);

    public void Dispose() => pool.Push(hits);

    public struct Enumerator(Frame frame, List<Hit> hits)
    {
        private int position = -1;

        public readonly Hit Current => hits[position];

        public bool MoveNext()
        {
            while (++position < hits.Count)
            {
                if (Current.isStatic || frame.Exists(Current.entity))
                    return true;
            }
            return false;
        }
    }
}
