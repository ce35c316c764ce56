/*
 * Gives grid cells value equality, addition and subtraction, with a hidden flag that tells a
 * constructed cell from the default one.
 */
namespace Zorv.Core;

/// <summary>A cell of a grid on the ground. The default value is invalid and stands for "no cell".</summary>
public struct CellPoint(int x, int z) : IEquatable<CellPoint>
{
    public int x = x;
    public int z = z;
    /// <summary>
    /// Only the constructor with arguments sets this, so default(CellPoint) and new CellPoint(0, 0)
    /// hold the same coordinates but are not equal.
    /// </summary>
    readonly bool _isValid = true;

    public readonly bool IsValid() => _isValid;

    public readonly bool Equals(CellPoint other) => x == other.x && z == other.z && _isValid == other._isValid;

    public override readonly bool Equals(object? obj) => obj is CellPoint other && Equals(other);

    /// <summary>
    /// Swapped coordinates collide, as (3,5) and (5,3) both give 6; Equals tells them apart.
    /// </summary>
    public override readonly int GetHashCode() => x ^ z;

    public override readonly string ToString() => $"[{x},{z}]";

    public static CellPoint operator +(CellPoint a, CellPoint b) => new(a.x + b.x, a.z + b.z);

    public static CellPoint operator -(CellPoint a, CellPoint b) => new(a.x - b.x, a.z - b.z);

    public static bool operator ==(CellPoint a, CellPoint b) => a.Equals(b);

    public static bool operator !=(CellPoint a, CellPoint b) => !a.Equals(b);
}
