using Platform.Scene.Ui;

namespace Zorv.Engine.Widgets;

public enum DragState
{
    BeginDrag,
    Drag,
    EndDrag,
}

/// <summary>Turns drags and drops on an object into events about its slot component <typeparamref name="T"/>.</summary>
public abstract class DraggableItemSlot<T> : Component, IDragTarget, IDropTarget where T : class
{
    public event Action<T, DragState, Pointer>? onDrag;

    /// <summary>The dragged slot, then this one. Raised before the dragged slot's <see cref="DragState.EndDrag"/>.</summary>
    public event Action<T, T>? onDrop;

    public T slot
    {
        get => field ??= sceneObject.Get<T>() ?? throw new InvalidOperationException($"'{sceneObject}' has no {typeof(T).Name}");
        set;
    }

    public virtual void OnDragStart(Pointer pointer) => onDrag?.Invoke(slot, DragState.BeginDrag, pointer);

    public virtual void OnDrag(Pointer pointer) => onDrag?.Invoke(slot, DragState.Drag, pointer);

    public virtual void OnDragEnd(Pointer pointer) => onDrag?.Invoke(slot, DragState.EndDrag, pointer);

    public virtual void OnDrop(Pointer pointer)
    {
        if (pointer.dragged?.Get<T>() is { } dragged)
            onDrop?.Invoke(dragged, slot);
    }
}
