using Platform.Scene.Input;

namespace Zorv.Engine.Touches;

/// <summary>Recognises a tap: a finger lifted over the object.</summary>
public class UiTouchable : ZorvBehaviour, ITouchable
{
    /// <summary>Whether it keeps a touch that is not ending.</summary>
    public bool blockTouch = true;

    public virtual bool ProcessTouch(TouchObject touch)
    {
        if (!touch.touchables.Contains(this))
            return false;
        if (touch.isTouchEnded || touch.nativeTouchPhase != TouchPhase.Ended)
            return blockTouch;
        touch.isTouchEnded = true;
        Tap();
        return true;
    }

    public virtual void Tap() => DebugUtils.Log($"Tap {sceneObject.name}");
}
