/*
 * Carries a screen switch or a window resize to the listeners of ScreenManager.events, naming the
 * screen concerned and the one before it.
 */
using Zorv.Core.Events;

namespace Zorv.Engine;

public enum ScreenEventType
{
    /// <summary>
    /// The members count on from here, so ScreenChanging is 30001.
    /// </summary>
    _First = 30000,
    ScreenChanging,
    ScreenChanged,
    ScreenSizeChanged,
}

/// <summary>Its screens read null once they are destroyed.</summary>
public sealed class ScreenEvent : IEvent
{
    readonly WeakRef<UiScreen> screenRef;
    readonly WeakRef<UiScreen> prevScreenRef;

    public ScreenEvent(ScreenEventType eventType, UiScreen? screen, UiScreen? prevScreen)
    {
        this.eventType = (int)eventType;
        screenRef.Set(screen);
        prevScreenRef.Set(prevScreen);
    }

    public int eventType { get; }
    public UiScreen? screen => screenRef.Obj;
    public UiScreen? prevScreen => prevScreenRef.Obj;
}
