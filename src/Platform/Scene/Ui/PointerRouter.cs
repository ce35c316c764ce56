/*
 * Turns mouse input into hover, press, click, drag, drop and wheel calls on components. Move
 * stores the position and the hit that Press, Release and Turn then work from, so it has to run
 * before them. Press picks the pressed object and the drag target separately, later Moves may
 * start a drag, and Release finishes both. Every notification passes through Send, which refills
 * one shared list of recipients.
 */
namespace Platform.Scene.Ui;

/// <summary>Sends each pointer notification to the nearest object at or above the top hit that takes it.</summary>
sealed class PointerRouter
{
    const float DragThresholdPixels = 8;

    /// <summary>
    /// Objects told of a hover start but not yet of its end: the hit and its ancestors, with or
    /// without a handler.
    /// </summary>
    readonly List<SceneObject> hovered = [];
    readonly List<Component> recipients = [];
    SceneObject? pressed;

    public Pointer pointer { get; } = new();

    public void Move(Vector2 position, SceneObject? hit)
    {
        // Needs the old position, so it comes before the assignment below.
        pointer.delta = position - pointer.position;
        pointer.position = position;
        pointer.hit = hit;
        UpdateHover();
        if (pointer.dragged.IsAlive() && pointer.delta != Vector2.Zero)
            Drag();
    }

    public void Press()
    {
        pointer.pressPosition = pointer.position;
        // For a button inside a scroll view, this finds the button while the drag target is the
        // view. Both are set before OnPress is sent, so a handler can still redirect the drag.
        pressed = NearestPressable();
        pointer.dragged = Nearest<IDragTarget>();
        Send<IPressTarget>(pressed, static (target, pointer) => target.OnPress(pointer));
    }

    public void Release()
    {
        // Compared before EndPress clears the pressed object. A click needs the same object under
        // the pointer at press and release; a drag that ended the press leaves null here, hence no
        // click.
        var clicked = pressed == NearestPressable() ? pressed : null;
        EndPress();
        // OnRelease has just run and may have deactivated the object.
        if (clicked is { isActiveInHierarchy: true })
            Send<IClickTarget>(clicked, static (target, pointer) => target.OnClick(pointer));

        if (pointer.isDragging)
        {
            if (pointer.dragged is { isDoomed: false })
                Send<IDropTarget>(Nearest<IDropTarget>(), static (target, pointer) => target.OnDrop(pointer));

            Send<IDragTarget>(pointer.dragged, static (target, pointer) => target.OnDragEnd(pointer));
        }

        pointer.isDragging = false;
        pointer.dragged = null;
    }

    public void Turn(float notches)
    {
        pointer.wheel = notches;
        if (notches != 0)
            Send<IWheelTarget>(Nearest<IWheelTarget>(), static (target, pointer) => target.OnWheel(pointer));
    }

    void Drag()
    {
        if (!pointer.isDragging)
        {
            // Movement under 8 pixels remains a press, unless the target wants drags from the
            // start.
            if (Vector2.Distance(pointer.position, pointer.pressPosition) < DragThresholdPixels && !Takes<IDragFromPress>(pointer.dragged!))
                return;

            // Scrolling a list by one of its buttons must not click that button.
            if (pressed != pointer.dragged)
                EndPress();

            pointer.isDragging = true;
            Send<IDragTarget>(pointer.dragged, static (target, pointer) => target.OnDragStart(pointer));
        }

        Send<IDragTarget>(pointer.dragged, static (target, pointer) => target.OnDrag(pointer));
    }

    void EndPress()
    {
        Send<IPressTarget>(pressed, static (target, pointer) => target.OnRelease(pointer));
        pressed = null;
    }

    void UpdateHover()
    {
        // Runs backwards because entries are removed on the way. Moving between two buttons of one
        // panel ends the first and starts the second, while the panel, still an ancestor of the
        // hit, hears nothing.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            if (pointer.hit != null && pointer.hit.IsWithin(hovered[i]))
                continue;

            Send<IHoverTarget>(hovered[i], static (target, pointer) => target.OnHoverEnd(pointer));
            hovered.RemoveAt(i);
        }

        for (var entered = pointer.hit; entered != null; entered = entered.parent)
        {
            if (hovered.Contains(entered))
                continue;

            hovered.Add(entered);
            Send<IHoverTarget>(entered, static (target, pointer) => target.OnHoverStart(pointer));
        }
    }

    /// <summary>
    /// Tests both interfaces at each step, so a near object that only takes clicks wins over a
    /// farther one that takes presses.
    /// </summary>
    SceneObject? NearestPressable()
    {
        var candidate = pointer.hit;
        while (candidate != null && !Takes<IPressTarget>(candidate) && !Takes<IClickTarget>(candidate))
            candidate = candidate.parent;

        return candidate;
    }

    SceneObject? Nearest<T>()
    {
        var candidate = pointer.hit;
        while (candidate != null && !Takes<T>(candidate))
            candidate = candidate.parent;

        return candidate;
    }

    bool Takes<T>(SceneObject target)
    {
        FindRecipients<T>(target);
        return recipients.Count > 0;
    }

    /// <summary>Looks the handlers up anew each time: a drop may have replaced those of the dragged object.</summary>
    void Send<T>(SceneObject? target, Action<T, Pointer> notify) where T : class
    {
        FindRecipients<T>(target);
        foreach (var recipient in recipients)
        {
            // Caught per recipient, so a failing handler stops neither the others nor the caller's
            // own state changes.
            try
            {
                // An earlier handler in this loop may have doomed this one.
                if (!recipient.isDoomed && recipient is T handler)
                    notify(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    void FindRecipients<T>(SceneObject? target)
    {
        // Cleared before the test, so a null or dead target leaves nobody to notify.
        recipients.Clear();
        if (!target.IsAlive())
            return;

        for (var i = 0; i < target.components.Count; i++)
        {
            if (target.components[i] is { isEnabled: true, isDoomed: false } and T)
                recipients.Add(target.components[i]);
        }
    }
}
