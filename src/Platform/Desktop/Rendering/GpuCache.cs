using System.Runtime.CompilerServices;

namespace Platform.Desktop.Rendering;

/// <summary>The graphics card's copy of each object: made on first use, freed once the game has let go of the object.</summary>
sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload, Predicate<TSource>? isReleased = null)
    where TSource : class
    where TCopy : class, IDisposable
{
    readonly ConditionalWeakTable<TSource, TCopy> bySource = [];
    readonly List<(WeakReference<TSource> source, TCopy copy)> all = [];

    public TCopy this[TSource source]
    {
        get
        {
            if (!bySource.TryGetValue(source, out var copy))
            {
                copy = upload(source);
                bySource.Add(source, copy);
                all.Add((new WeakReference<TSource>(source), copy));
            }
            return copy;
        }
    }

    /// <returns>How many copies were freed.</returns>
    public int FreeAbandoned()
    {
        var freed = 0;
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].source.TryGetTarget(out var source))
            {
                if (isReleased?.Invoke(source) != true)
                    continue;
                bySource.Remove(source);
            }
            all[i].copy.Dispose();
            all.RemoveAt(i);
            freed++;
        }
        return freed;
    }
}
