/*
 * Extends collections with searching and insertion that cope with missing lists or duplicates, and
 * disposes objects while clearing the reference to them.
 */
namespace Zorv.Core;

/// <summary>Null-tolerant list operations and disposal.</summary>
public static class Utils
{
    public static void AddDistinct<T>(this ICollection<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    public static int IndexOf<T>(this IEnumerable<T> self, T elementToFind) =>
        IndexOf(self, (T element) => EqualityComparer<T>.Default.Equals(element, elementToFind));

    /// <summary>
    /// Walks from the start and stops at the first match, so looking for b in a, b, b gives 1. An
    /// empty sequence or no match gives -1.
    /// </summary>
    public static int IndexOf<T>(this IEnumerable<T> self, Func<T, bool> checkFunc)
    {
        var index = 0;
        foreach (var element in self)
        {
            if (checkFunc(element))
                return index;
            index++;
        }
        return -1;
    }

    public static bool SafeContains<T>(this IEnumerable<T>? list, T item) => list is not null && list.Contains(item);

    public static bool SafeContainsAny<T>(this IEnumerable<T>? list, IEnumerable<T>? items) =>
        list is not null && items is not null && items.Any(list.Contains);

    /// <summary>Always returns null, so that an owner disposes and clears a field in one statement.</summary>
    public static T? SafeDispose<T>(T? obj) where T : class, IDisposable
    {
        obj?.Dispose();
        return null;
    }

    /// <summary>
    /// The variable is cleared only after Dispose returns, so it still holds the object if Dispose
    /// throws.
    /// </summary>
    public static void SafeDispose<T>(ref T? obj) where T : class, IDisposable
    {
        obj?.Dispose();
        obj = null;
    }
}
