using Zorv.Core.Events;

namespace Zorv.Core.Collections;

public interface IHaveId<out TId>
{
    TId? id { get; }
}

/// <summary>A collection that keeps insertion order and raises each event after the change it reports.</summary>
public interface IItemCollection : IHaveId<string>, IHaveEvents, IDisposable
{
    bool IsEmpty();

    int GetItemCount();
}
