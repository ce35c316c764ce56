/*
 * Copies records, lists, arrays and dictionaries for the MakeClone methods of data classes. Forms
 * with one record type call the element's own MakeClone; those that also take TValueBase serve
 * classes whose clone contract is declared on a base, and cast the result back. The "Simple" forms
 * copy just the container, which suits strings and numbers. The dictionary forms run through
 * CopyEntries and differ only in how they copy a value.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zorv.Core;

/// <summary>Copies records and their containers. Null stays null, at every depth; "Simple" forms share the elements.</summary>
public static class CloneUtils
{
    [return: NotNullIfNotNull(nameof(orig))]
    public static TValue? Clone<TValue>(TValue? orig) where TValue : IClonable<TValue> =>
        orig is null ? default : orig.MakeClone();

    /// <summary>Copies a derived record through its base's contract; null when the copy is of another class.</summary>
    public static TValue? Clone<TValue, TValueBase>(TValue? orig)
        where TValue : class, TValueBase where TValueBase : IClonable<TValueBase> =>
        orig is null ? null : orig.MakeClone() as TValue;

    /// <summary>
    /// The constraint is itself nullable, so lists with null elements are accepted; CloneElement
    /// passes the nulls through and positions stay the same.
    /// </summary>
    [return: NotNullIfNotNull(nameof(orig))]
    public static List<TValue>? CloneList<TValue>(List<TValue>? orig) where TValue : IClonable<TValue>? =>
        orig?.ConvertAll(CloneElement);

    /// <summary>
    /// The null-forgiving mark only quiets the compiler: a null element stays null, and so does one
    /// whose copy turns out to be of another class. The count stays the same either way.
    /// </summary>
    [return: NotNullIfNotNull(nameof(orig))]
    public static List<TValue>? CloneList<TValue, TValueBase>(List<TValue>? orig)
        where TValue : class, TValueBase where TValueBase : IClonable<TValueBase> =>
        orig?.ConvertAll(item => Clone<TValue, TValueBase>(item)!);

    [return: NotNullIfNotNull(nameof(orig))]
    public static TValue[]? CloneArray<TValue>(TValue[]? orig) where TValue : IClonable<TValue>? =>
        orig?.Select(CloneElement).ToArray();

    [return: NotNullIfNotNull(nameof(orig))]
    public static TValue[]? CloneArray<TValue, TValueBase>(TValue[]? orig)
        where TValue : class, TValueBase where TValueBase : IClonable<TValueBase> =>
        orig?.Select(item => Clone<TValue, TValueBase>(item)!).ToArray();

    /// <summary>
    /// Returns an OrderedDictionary whatever map comes in, with the entries in the order in which
    /// the source yields them.
    /// </summary>
    [return: NotNullIfNotNull(nameof(orig))]
    public static OrderedDictionary<TKey, TValue>? CloneDictionary<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? orig)
        where TKey : notnull where TValue : IClonable<TValue>? =>
        CopyEntries(orig, CloneElement);

    [return: NotNullIfNotNull(nameof(orig))]
    public static OrderedDictionary<TKey, TValue>? CloneDictionary<TKey, TValue, TValueBase>(
        IReadOnlyDictionary<TKey, TValue>? orig)
        where TKey : notnull where TValue : class, TValueBase where TValueBase : IClonable<TValueBase> =>
        CopyEntries(orig, value => Clone<TValue, TValueBase>(value)!);

    /// <summary>
    /// Takes a read-only list, so an array can be passed as well, and returns a new List. The
    /// elements are shared, so changing a mutable element shows in both.
    /// </summary>
    [return: NotNullIfNotNull(nameof(orig))]
    public static List<TValue>? CloneListSimple<TValue>(IReadOnlyList<TValue>? orig) => orig is null ? null : [.. orig];

    /// <summary>
    /// Array.Clone is shallow and typed as object, hence the cast.
    /// </summary>
    [return: NotNullIfNotNull(nameof(orig))]
    public static TValue[]? CloneArraySimple<TValue>(TValue[]? orig) => (TValue[]?)orig?.Clone();

    [return: NotNullIfNotNull(nameof(orig))]
    public static OrderedDictionary<TKey, TValue>? CloneDictionarySimple<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? orig)
        where TKey : notnull =>
        CopyEntries(orig, value => value);

    /// <summary>
    /// Goes one level deeper than CloneDictionarySimple: each list is copied too, so adding to a
    /// list in the copy leaves the source alone, though the elements are shared.
    /// </summary>
    [return: NotNullIfNotNull(nameof(orig))]
    public static OrderedDictionary<TKey, List<TValue>>? CloneDictionaryListSimple<TKey, TValue>(
        IReadOnlyDictionary<TKey, List<TValue>>? orig) where TKey : notnull =>
        CopyEntries(orig, list => CloneListSimple(list));

    /// <summary>
    /// Checks for null first, as MakeClone cannot be called on a missing element.
    /// </summary>
    static TValue CloneElement<TValue>(TValue item) where TValue : IClonable<TValue>? => item is null ? item : item.MakeClone();

    /// <summary>
    /// The value copier is called for null values too, so each caller passes one that accepts them.
    /// </summary>
    [return: NotNullIfNotNull(nameof(orig))]
    static OrderedDictionary<TKey, TValue>? CopyEntries<TKey, TValue>(
        IReadOnlyDictionary<TKey, TValue>? orig, Func<TValue, TValue> copyValue) where TKey : notnull
    {
        if (orig is null)
            return null;
        // Sized up front to spare regrowth; keys are compared with the default comparer, whichever
        // one the source used.
        var copy = new OrderedDictionary<TKey, TValue>(orig.Count);
        foreach (var (key, value) in orig)
            copy.Add(key, copyValue(value));
        return copy;
    }
}
