/*
 * Hashes text with a fixed algorithm, because string.GetHashCode differs between .NET processes.
 * Building from text also records the text in a process-wide cache, which serves collision reports
 * and TryGetString; building from a number records nothing. Equality compares numbers only, so
 * texts whose hashes collide count as equal.
 */
using System.Collections.Concurrent;

namespace Zorv.Core;

/// <summary>A name reduced to a number that is the same on every device and in every run.</summary>
public readonly struct StringHash : IEquatable<StringHash>
{
    const int laneSeed = 352654597;
    const int laneMixer = 1566083941;

    static readonly ConcurrentDictionary<int, string?> hashCache = new();

    public readonly int hash;

    public StringHash(int hash) => this.hash = hash;

    public StringHash(string? str)
    {
        hash = GetDeterministicHashCode(str);
        // GetOrAdd keeps the first text stored for a hash, so a colliding text is logged but does
        // not replace it.
        var known = hashCache.GetOrAdd(hash, str);
        if (known != str)
            DebugUtils.LogError($"[StringHash] duplicated hash: {known} vs {str}");
    }

    public static int GetDeterministicHashCode(string? str)
    {
        // Null shares its hash with default(StringHash).
        if (str is null)
            return 0;
        var even = laneSeed;
        var odd = laneSeed;
        for (var i = 0; i < str.Length; i++)
        {
            // Characters at even and odd positions feed separate lanes: in "abc", a and c go to
            // even and b to odd.
            if (i % 2 == 0)
                even = unchecked(even * 33) ^ str[i];
            else
                odd = unchecked(odd * 33) ^ str[i];
        }
        return unchecked(even + odd * laneMixer);
    }

    /// <summary>A debugging aid: the text a hash was first made from, if any.</summary>
    public static string? TryGetString(int hash) => hashCache.GetValueOrDefault(hash);

    public bool Equals(StringHash other) => hash == other.hash;

    public override bool Equals(object? obj) => obj is StringHash other && Equals(other);

    public override int GetHashCode() => hash;

    public static bool operator ==(StringHash a, StringHash b) => a.hash == b.hash;

    public static bool operator !=(StringHash a, StringHash b) => a.hash != b.hash;
}
