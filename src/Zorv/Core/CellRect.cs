/*
 * Describes a block of cells by its corner and size and tests whether a cell lies in it; it is
 * valid only when both parts are.
 */
namespace Zorv.Core;

/// <summary>A rectangle of cells, half-open on both axes.</summary>
public record struct CellRect
{
    public CellPoint pos;
    public CellPoint size;

    public CellRect(CellPoint aPos, CellPoint aSize)
    {
        pos = aPos;
        size = aSize;
    }

    public readonly bool IsValid() => pos.IsValid() && size.IsValid();

    /// <summary>
    /// With pos (2,3) and size (4,1) the cells are x 2 to 5 at z 3. A size of 0 or less on either
    /// axis holds no cell.
    /// </summary>
    public readonly bool IsInRect(CellPoint point) =>
        pos.x <= point.x && point.x < pos.x + size.x && pos.z <= point.z && point.z < pos.z + size.z;

    public override readonly string ToString() => $"[CellRect pos={pos} size={size}]";
}
