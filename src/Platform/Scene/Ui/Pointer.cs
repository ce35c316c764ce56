namespace Platform.Scene.Ui;

/// <summary>The mouse as the interface sees it. One instance serves every notification: copy what must be kept.</summary>
public sealed class Pointer
{
    public int id { get; init; }

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    internal Vector2 delta { get; set; }

    internal Vector2 pressPosition { get; set; }

    /// <summary>Notches turned this frame; positive is away from the player.</summary>
    internal float wheel { get; set; }

    /// <summary>The topmost object under the pointer.</summary>
    internal SceneObject? hit { get; set; }

    /// <summary>The object that a drag from this press goes to.</summary>
    public SceneObject? dragged { get; set; }

    internal bool isDragging { get; set; }
}

/// <summary>The release follows the press wherever the pointer has gone, also when the window loses focus.</summary>
public interface IPressTarget
{
    void OnPress(Pointer pointer);
    void OnRelease(Pointer pointer);
}

public interface IClickTarget
{
    void OnClick(Pointer pointer);
}

/// <summary>Told when the pointer comes over, or leaves, the object and its descendants.</summary>
public interface IHoverTarget
{
    void OnHoverStart(Pointer pointer);
    void OnHoverEnd(Pointer pointer);
}

public interface IDragTarget
{
    void OnDragStart(Pointer pointer);
    void OnDrag(Pointer pointer);
    void OnDragEnd(Pointer pointer);
}

/// <summary>A drag target that follows the pointer from the press on, with no threshold: a stick or a camera drag.</summary>
public interface IDragFromPress : IDragTarget
{
}

/// <summary>Told of a drop before the dragged object hears that its drag has ended.</summary>
public interface IDropTarget
{
    void OnDrop(Pointer pointer);
}

public interface IWheelTarget
{
    void OnWheel(Pointer pointer);
}
