/*
 * Parses, orders, hashes and prints version numbers. Text goes through Part, which turns each
 * piece into a number or -1, and all comparison ends in CompareTo. Equality and the operators
 * build on it, so they agree with the ordering. The fields are mutable, so leave an instance
 * unchanged while it is a dictionary key.
 */
namespace Zorv.Core;

/// <summary>A version of up to four numbers. A part missing from the text is -1, so "0.6" is below "0.6.0".</summary>
public sealed class VersionData : IComparable, IClonable<VersionData>
{
    public int major;
    public int minor;
    public int build;
    public int revision;

    public VersionData()
    {
    }

    /// <summary>
    /// An omitted revision is 0 here but -1 when parsed, so (1, 2, 3) ranks above "1.2.3" although
    /// both print alike.
    /// </summary>
    public VersionData(int major, int minor, int build, int revision = 0) =>
        (this.major, this.minor, this.build, this.revision) = (major, minor, build, revision);

    /// <summary>Throws unless the text is two to four non-negative numbers joined by dots.</summary>
    public VersionData(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Split('.');
        if (parts.Length is < 2 or > 4)
            throw new FormatException($"A version has two to four parts: '{text}'");
        (major, minor, build, revision) = (Part(parts, 0), Part(parts, 1), Part(parts, 2), Part(parts, 3));
    }

    public int CompareTo(object? version)
    {
        if (version is null)
            return 1;
        if (version is not VersionData other)
            throw new ArgumentException("Arg_MustBeVersion");
        // Tuples compare left to right, so "0.6" against "0.6.0" is decided by build, -1 against
        // 0. Revision counts only on a tie, and its plain difference is returned: rely on the
        // sign, not on the size.
        var order = (major, minor, build).CompareTo((other.major, other.minor, other.build));
        return order != 0 ? Math.Sign(order) : revision - other.revision;
    }

    public VersionData MakeClone() => new(major, minor, build, revision);

    public override bool Equals(object? obj) => obj is VersionData other && CompareTo(other) == 0;

    public override int GetHashCode() => (major << 28) | ((minor & 255) << 20) | ((build & 255) << 12) | (revision & 4095);

    public override string ToString() => revision > 0 ? $"{major}.{minor}.{build}.{revision}" : $"{major}.{minor}.{build}";

    /// <summary>
    /// The static object.Equals accepts nulls: two are equal, one is not.
    /// </summary>
    public static bool operator ==(VersionData? v1, VersionData? v2) => Equals(v1, v2);

    public static bool operator !=(VersionData? v1, VersionData? v2) => !Equals(v1, v2);

    public static bool operator <(VersionData? v1, VersionData? v2) => Compare(v1, v2) < 0;

    public static bool operator <=(VersionData? v1, VersionData? v2) => Compare(v1, v2) <= 0;

    public static bool operator >(VersionData? v1, VersionData? v2) => v2 < v1;

    public static bool operator >=(VersionData? v1, VersionData? v2) => v2 <= v1;

    // Digits only: no sign, blank or other digit shapes that the number parser would let through.
    static int Part(string[] parts, int index)
    {
        if (index >= parts.Length)
            return -1;
        var part = parts[index];
        if (part.Length == 0 || !part.All(char.IsAsciiDigit))
            throw new FormatException($"A version part is a plain number: '{part}'");
        // Digits beyond the range of int raise OverflowException, not FormatException.
        return int.Parse(part, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Ordering needs a left operand. Since &gt; and &gt;= swap their sides, theirs is the right
    /// one.
    /// </summary>
    static int Compare(VersionData? v1, VersionData? v2)
    {
        ArgumentNullException.ThrowIfNull(v1);
        return v1.CompareTo(v2);
    }
}
