namespace Velkas.Client.View.PlayerInput;

/// <summary>
/// Keeps a press that a frame saw held until a tick's input has carried it. A frame can pass without a tick, and a tap
/// that lasted only such a frame would otherwise never reach the match.
/// </summary>
public struct HeldUntilPolled
{
    bool pending;
    bool lastPolled;

    /// <summary>Once a frame, with the button as the frame sees it.</summary>
    public void See(bool isHeld)
    {
        if (isHeld && !lastPolled)
            pending = true;
    }

    /// <summary>Once a tick: the state to send.</summary>
    public bool Poll(bool isHeld)
    {
        lastPolled = isHeld || pending;
        pending = false;
        return lastPolled;
    }

    /// <summary>Forgets a press that must not reach the match, as under an open window.</summary>
    public void Drop() => (pending, lastPolled) = (false, false);
}
