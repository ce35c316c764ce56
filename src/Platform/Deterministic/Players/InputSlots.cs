/*
 * Holds one input per player in inline storage, and completes the buttons inside an input struct
 * by taking each one's earlier state from the previous input.
 */
using System.Runtime.CompilerServices;

namespace Platform.Deterministic.Players;

[InlineArray(MatchSetup.MaxPlayers)]
struct InputSlots<T> where T : unmanaged
{
    T first;
}

/// <summary>The inputs as they were fed, before any system overwrote them.</summary>
struct FedInput<T> where T : unmanaged
{
#pragma warning disable CS0649 // Written through references to its elements.
    public InputSlots<T> slots;
#pragma warning restore CS0649
}

/// <summary>Finds the buttons in a game's input struct.</summary>
static class ButtonEdges<T> where T : unmanaged
{
    static readonly int[] offsets =
        [.. Layout.Members(typeof(T)).Where(member => member.type == typeof(Button)).Select(member => member.offset)];

    /// <summary>
    /// Only isDown is taken from the input; wasDown comes from the previous one. Held in both gives
    /// (true, true), so wasPressed is false. Repeating the call changes nothing.
    /// </summary>
    public static void Derive(ref T input, ref T previous)
    {
        foreach (int offset in offsets)
            At(ref input, offset) = At(ref previous, offset).Next(At(ref input, offset).isDown);
    }

    static ref Button At(ref T input, int offset) => ref Unsafe.As<T, Button>(ref Unsafe.AddByteOffset(ref input, offset));
}
