/*
 * Turns presses and drags on a hero card into one BeginDrag, any number of Drag and one EndDrag,
 * or hands the gesture to a scroll view. A press resets the state; then either OnFrame picks the
 * card up once it has been held long enough, or OnDragStart chooses between scrolling and picking
 * up. Scroll drag and card drag exclude each other for the whole gesture. Whoever ends a card drag
 * also tells the AppHeroCard to drop the tap that may follow.
 */
namespace Velkas.Client.App.HeroesUi;

public enum HeroCardDragState
{
    BeginDrag,
    Drag,
    EndDrag,
}

/// <summary>
/// Lets a hero card be picked up. A list card is picked up by holding it; a quick swipe on it scrolls the list instead.
/// A deck card is picked up by any drag.
/// </summary>
public sealed class DraggableHeroCard : Component, IPressTarget, IDragTarget
{
    public float holdDelaySeconds;
    public bool useHoldToDrag;
    public ScrollView? fallbackScrollRect;

    float pointerDownTime;
    bool isScrollDragActive;
    bool isPointerDown;
    /// <summary>
    /// Set once a drag start has arrived; from then on OnDragEnd, not OnRelease, finishes the card
    /// drag.
    /// </summary>
    bool engineDragStarted;
    Pointer? lastPointer;

    public event Action<DraggableHeroCard, HeroCardDragState, Pointer>? onDrag;

    public AppHeroCard? card => sceneObject.Get<AppHeroCard>();

    public bool didDrag { get; private set; }

    public bool isCardDragActive { get; private set; }

    public Vector2 lastPointerPosition { get; private set; }

    public void SetupDragPolicy(bool useHoldToDrag, float holdDelaySeconds, ScrollView? fallbackScrollRect)
    {
        this.useHoldToDrag = useHoldToDrag;
        this.holdDelaySeconds = holdDelaySeconds;
        this.fallbackScrollRect = fallbackScrollRect;
    }

    public void OnPress(Pointer pointer)
    {
        (didDrag, isScrollDragActive, isCardDragActive, engineDragStarted) = (false, false, false, false);
        // Unscaled time, so the hold takes as long when game time is slowed or paused.
        pointerDownTime = stage.time.unscaledNow;
        (lastPointerPosition, lastPointer, isPointerDown) = (pointer.position, pointer, true);
        card?.ClearSuppressedTap();
    }

    public void OnRelease(Pointer pointer)
    {
        isPointerDown = false;
        // A card picked up by holding and let go without moving gets no drag end, so it is
        // finished here. In the other case OnDragEnd does it, and EndDrag is raised once.
        if (isCardDragActive && !engineDragStarted)
            FinishCardDrag(pointer);
    }

    public void OnDragStart(Pointer pointer)
    {
        lastPointerPosition = pointer.position;
        // Already active when OnFrame picked the card up before the pointer moved; BeginDrag must
        // not be raised a second time.
        if (!isCardDragActive)
        {
            // With a delay of 0.3 seconds, a drag that starts 0.1 after the press scrolls the list
            // and one that starts at 0.5 moves the card. Without a scroll view the card is picked
            // up at once.
            if (useHoldToDrag && fallbackScrollRect != null && !isHoldReached)
            {
                isScrollDragActive = true;
                fallbackScrollRect.OnDragStart(pointer);
                engineDragStarted = true;
                return;
            }
            StartCardDrag(pointer);
        }
        engineDragStarted = true;
    }

    public void OnDrag(Pointer pointer)
    {
        lastPointerPosition = pointer.position;
        if (isScrollDragActive)
            fallbackScrollRect?.OnDrag(pointer);
        else if (isCardDragActive)
            onDrag?.Invoke(this, HeroCardDragState.Drag, pointer);
    }

    public void OnDragEnd(Pointer pointer)
    {
        if (isScrollDragActive)
            fallbackScrollRect?.OnDragEnd(pointer);
        else if (isCardDragActive)
            FinishCardDrag(pointer);
        (isScrollDragActive, isCardDragActive, engineDragStarted, isPointerDown) = (false, false, false, false);
    }

    protected override void OnFrame()
    {
        // Not during a scroll, so a swipe that outlasts the delay does not turn into a card drag.
        if (useHoldToDrag && isPointerDown && !isCardDragActive && !isScrollDragActive && isHoldReached && lastPointer != null)
            StartCardDrag(lastPointer);
    }

    protected override void OnDestroyed() => onDrag = null;

    bool isHoldReached => stage.time.unscaledNow - pointerDownTime >= holdDelaySeconds;

    void StartCardDrag(Pointer pointer)
    {
        (didDrag, isCardDragActive) = (true, true);
        onDrag?.Invoke(this, HeroCardDragState.BeginDrag, pointer);
    }

    void FinishCardDrag(Pointer pointer)
    {
        // Cleared before the event, so EndDrag handlers see the drag as over; didDrag stays true
        // until the next press.
        isCardDragActive = false;
        onDrag?.Invoke(this, HeroCardDragState.EndDrag, pointer);
        if (didDrag)
            card?.SuppressNextTap();
    }
}
