using Platform.Scene.Input;

namespace Zorv.Engine.Touches;

/// <summary>One finger, from touching the screen to leaving it. Points are screen pixels, times unscaled seconds.</summary>
public sealed class TouchObject(int fingerId, Vector2 touchPoint, float touchTime) : IDisposable
{
    public int fingerId { get; } = fingerId;
    public TouchPhase nativeTouchPhase { get; set; }

    /// <summary>Once set, the touch is offered to no one.</summary>
    public bool isTouchEnded { get; set; }

    public Vector2 touchPoint { get; set; } = touchPoint;
    public Vector2 startTouchPoint { get; } = touchPoint;
    public float startTouchTime { get; } = touchTime;

    /// <summary>What lay under the finger at the last update, in the order it is offered the touch.</summary>
    public List<ITouchable> touchables { get; } = [];

    public ITouchable? activeTouchable { get; set; }
    public bool isDisposed { get; private set; }

    public void Dispose()
    {
        isDisposed = true;
        isTouchEnded = true;
        touchables.Clear();
        activeTouchable = null;
    }

    public override string ToString() => $"[Touch fingerId={fingerId} touchPoint={touchPoint}]";
}
