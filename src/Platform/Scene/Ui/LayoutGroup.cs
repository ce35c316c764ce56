namespace Platform.Scene.Ui;

/// <summary>Places its active children from the top left, giving each the room it takes at its own scale.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutStep
{
    private protected readonly List<LayoutRect> items = [];

    /// <summary>Kept free at the left and right (x), and at the top and bottom (y).</summary>
    public Vector2 padding { get; set; }

    public float spacing { get; set; }

    /// <summary>Where the children gather when there is room to spare: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 alignment { get; set; } = new(0.5f);

    public bool fitsWidth { get; set; }
    public bool fitsHeight { get; set; }

    void ILayoutStep.Fit(int axis)
    {
        if (axis == 0)
            GatherItems();

        if (axis == 0 ? fitsWidth : fitsHeight)
            rect.size = rect.size.WithElement(axis, ContentLength(axis) + 2 * padding[axis]);
    }

    void ILayoutStep.Arrange(int axis) => Arrange(axis, Room(axis));

    private protected abstract float ContentLength(int axis);
    private protected abstract void Arrange(int axis, float room);

    private protected float Room(int axis) => rect.size[axis] - 2 * padding[axis];

    /// <summary>How far from the left or top edge a block starts that leaves this much room unused.</summary>
    private protected float Start(int axis, float spare) => padding[axis] + spare * (axis == 0 ? alignment.X : 1 - alignment.Y);

    private protected static float Length(LayoutRect item, int axis) => item.extraSize[axis] * Scale(item, axis);

    private protected static void Resize(LayoutRect item, int axis, float length) =>
        item.extraSize = item.extraSize.WithElement(axis, Math.Max(0, length));

    private protected static void Place(LayoutRect item, int axis, float start)
    {
        var length = Length(item, axis);
        var position = axis == 0 ? start + length * item.pivot.X : -start - length * (1 - item.pivot.Y);
        item.anchoredPosition = item.anchoredPosition.WithElement(axis, position);
    }

    static float Scale(LayoutRect item, int axis) => Math.Abs(item.sceneObject.localScale[axis]);

    void GatherItems()
    {
        items.Clear();
        var children = sceneObject.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not { isActive: true, isDoomed: false, driver: LayoutRect { ignoresLayout: false } item })
                continue;

            item.anchorMin = item.anchorMax = Vector2.UnitY;
            items.Add(item);
        }
    }
}
