/*
 * Stores observable collections by id and hands them back typed; as their owner it disposes a
 * collection on removal, unless told to keep it.
 */
namespace Zorv.Core.Collections;

/// <summary>Collections, each under its own id.</summary>
public class Repository : ItemCollection<string, IItemCollection>
{
    /// <summary>
    /// Null covers an empty id, an unknown one and a collection whose key or item type differs from
    /// the ones asked for.
    /// </summary>
    public ItemCollection<TKey, TItem>? GetColllection<TKey, TItem>(string? id)
        where TKey : notnull
        where TItem : IHaveId<TKey> =>
        string.IsNullOrEmpty(id) ? null : GetItem(id) as ItemCollection<TKey, TItem>;
}
