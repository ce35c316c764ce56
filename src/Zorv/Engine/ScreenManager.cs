/*
 * Switches screens by toggling the active state of their scene objects, with a ScreenEvent raised
 * before and after. GotoScreen does the switching, while Tick compares the stage's size with the
 * last one seen.
 */
using Zorv.Core.Events;

namespace Zorv.Engine;

/// <summary>Shows one full screen at a time, and announces changes of the window's size.</summary>
public sealed class ScreenManager : ZorvBehaviour, IHaveEvents
{
    Vector2 screenSize;

    public EventMessenger events { get; } = new();

    public UiScreen? currentScreen
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    public void GotoScreen(UiScreen? screen)
    {
        var prev = currentScreen;
        events.Raise(new ScreenEvent(ScreenEventType.ScreenChanging, screen, prev));
        // Read again rather than taken from prev, because a ScreenChanging listener may itself
        // have switched screens. Going to the screen already shown skips the hiding but still
        // raises both events.
        if (currentScreen != screen)
            currentScreen?.sceneObject.isActive = false;
        currentScreen = screen;
        currentScreen?.sceneObject.isActive = true;
        events.Raise(new ScreenEvent(ScreenEventType.ScreenChanged, currentScreen, prev));
    }

    public override void Dispose()
    {
        base.Dispose();
        currentScreen = null;
        events.Dispose();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        callTick = true;
    }

    protected override void Tick()
    {
        // The stored size starts at zero, so the first tick with a real size raises the event too.
        if (screenSize == stage.screenSize)
            return;
        screenSize = stage.screenSize;
        events.Raise(new ScreenEvent(ScreenEventType.ScreenSizeChanged, currentScreen, currentScreen));
    }
}
