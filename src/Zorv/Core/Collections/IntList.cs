/*
 * Wraps a list of integers that can be cloned; the copy gets its own list, and null stays null.
 */
namespace Zorv.Core.Collections;

public class IntList : IClonable<IntList>
{
    public List<int>? items;

    public IntList MakeClone() => new() { items = items == null ? null : [.. items] };
}
