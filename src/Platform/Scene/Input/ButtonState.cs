namespace Platform.Scene.Input;

/// <summary>
/// A key or button as one frame sees it. Reported changes are played back one per frame, so a tap shorter than a frame
/// still shows as a frame of being held followed by a frame of being released.
/// </summary>
public sealed class ButtonState
{
    // Bounds how far playback can lag behind a hammered button.
    const int MostPendingChanges = 16;

    int pendingChanges;

    public bool isHeld { get; private set; }

    internal bool wasPressed { get; private set; }

    public bool wasReleased { get; private set; }

    /// <summary>For the host: the button's real state. Answers whether that queued a change.</summary>
    public bool Report(bool isDown)
    {
        bool lastReported = isHeld ^ (pendingChanges % 2 == 1);
        if (isDown == lastReported || (isDown && pendingChanges >= MostPendingChanges))
            return false;
        pendingChanges++;
        return true;
    }

    /// <summary>For scripts: a press and its release.</summary>
    public void Tap()
    {
        Report(true);
        Report(false);
    }

    internal void TakeSnapshot()
    {
        bool changes = pendingChanges > 0;
        if (changes)
        {
            pendingChanges--;
            isHeld = !isHeld;
        }

        wasPressed = changes && isHeld;
        wasReleased = changes && !isHeld;
    }
}

/// <summary>One <see cref="ButtonState"/> for each member of an enum numbered from 0.</summary>
public class ButtonSet<TButton> where TButton : struct, Enum
{
    readonly ButtonState[] states = [.. Enum.GetValues<TButton>().Select(_ => new ButtonState())];

    public ButtonState this[TButton button] => states[System.Runtime.CompilerServices.Unsafe.BitCast<TButton, int>(button)];

    public virtual void ReleaseAll()
    {
        foreach (ButtonState state in states)
            state.Report(false);
    }

    internal virtual void TakeSnapshot()
    {
        foreach (ButtonState state in states)
            state.TakeSnapshot();
    }
}
