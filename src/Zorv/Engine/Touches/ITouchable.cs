namespace Zorv.Engine.Touches;

public interface ITouchable
{
    /// <summary>True takes or keeps the touch, so that nothing behind this object is offered it.</summary>
    bool ProcessTouch(TouchObject touch);
}
