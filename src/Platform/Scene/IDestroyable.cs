using System.Diagnostics.CodeAnalysis;

namespace Platform.Scene;

/// <summary>Something of the stage that can be gone while references to it remain.</summary>
public interface IDestroyable
{
    /// <summary>True once the destruction has been carried out.</summary>
    bool isDestroyed { get; }

    /// <summary>True from the request on: lookups and frame callbacks already skip it.</summary>
    bool isDoomed { get; }

    /// <summary>Asks for destruction at the end of this frame. Asking again is harmless.</summary>
    void Destroy();
}

public static class Liveness
{
    /// <summary>The one test for "it exists": not null and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? thing) => thing is { isDestroyed: false };
}
