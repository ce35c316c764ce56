namespace Zorv.Core;

public interface IClonable<out T>
{
    /// <summary>A deep copy: it owns copies of everything the source owns, and shares only read-only data.</summary>
    T MakeClone();
}
