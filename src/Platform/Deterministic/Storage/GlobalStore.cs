/*
 * Keeps one value of T and subtracts the default's hash from its checksum, so an untouched store
 * sums to 0 like a missing one.
 */
namespace Platform.Deterministic.Storage;

sealed class GlobalStore<T> : Store where T : unmanaged
{
    static readonly ulong zeroHash = Layout<T>.Hash(default(T), Layout<T>.typeHash);

    public T value;

    public override void CopyFrom(Store? source) => value = source is GlobalStore<T> other ? other.value : default;

    public override ulong Checksum() => Layout<T>.Hash(value, Layout<T>.typeHash) - zeroHash;
}
