namespace Platform.Scene.Ui;

/// <summary>
/// Gives its object a rectangle, placed against the parent's by anchors (fractions of the parent, y up).
/// Everything is derived when read, so a value is never stale. World positions are screen pixels.
/// </summary>
public sealed class LayoutRect : Component, ITransformDriver
{
    Vector2 reportedSize;

    public Vector2 anchorMin { get; set; } = new(0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f);
    public Vector2 pivot { get; set; } = new(0.5f);

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 anchoredPosition { get; set; }

    /// <summary>What the size adds to the span between the anchors: the whole size when they coincide.</summary>
    public Vector2 extraSize { get; set; } = new(100);

    /// <summary>In a row or column: this element's share of the room the others leave. 0 keeps its own size.</summary>
    public float flex { get; set; }

    /// <summary>Keeps its own placement inside a row, column or grid.</summary>
    public bool ignoresLayout { get; set; }

    /// <summary>Raised by the layout update that finds the size changed.</summary>
    public event Action? sizeChanged;

    public LayoutRect? parent => sceneObject.parent?.driver as LayoutRect;

    public Vector2 size
    {
        get => anchorMin == anchorMax ? extraSize : SizeIn(parentArea);
        set => extraSize = value - parentArea.size * (anchorMax - anchorMin);
    }

    public float width
    {
        get => size.X;
        set => size = size with { X = value };
    }

    public float height
    {
        get => size.Y;
        set => size = size with { Y = value };
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect area => AreaOf(size);

    /// <summary>From the lower anchor to the bottom left corner. Setting it leaves the opposite corner in place.</summary>
    internal Vector2 minOffset
    {
        get => anchoredPosition - extraSize * pivot;
        set => SetOffsets(value, maxOffset);
    }

    /// <summary>From the upper anchor to the top right corner. Setting it leaves the opposite corner in place.</summary>
    public Vector2 maxOffset
    {
        get => anchoredPosition + extraSize * (Vector2.One - pivot);
        set => SetOffsets(minOffset, value);
    }

    /// <summary>Where the pivot is on the screen, in pixels.</summary>
    public Vector2 screenPosition
    {
        get => LocalToScreen(Vector2.Zero);
        set => sceneObject.position = new Vector3(value, 0);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float angle
    {
        get => float.RadiansToDegrees(2 * MathF.Atan2(sceneObject.localRotation.Z, sceneObject.localRotation.W));
        set => sceneObject.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(value));
    }

    Vector3 ITransformDriver.localPosition
    {
        get => new(PositionIn(parentArea), 0);
        set => anchoredPosition = new Vector2(value.X, value.Y) - AnchorIn(parentArea);
    }

    internal bool isWatched => sizeChanged != null;

    Rect parentArea => parent?.area ?? default;

    /// <summary>The object's rectangle, added when it has none.</summary>
    public static LayoutRect Of(SceneObject target) => target.driver as LayoutRect ?? target.Add<LayoutRect>();

    /// <summary>A new object with a rectangle, as the parent's last child.</summary>
    public static LayoutRect Create(string name, SceneObject? parent = null) => Of(new SceneObject(name, parent));

    /// <summary>Covers the parent, less a margin on every side.</summary>
    public LayoutRect Stretch(float margin = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        SetOffsets(new Vector2(margin), new Vector2(-margin));
        return this;
    }

    /// <summary>Puts both anchors and the pivot at one fraction of the parent.</summary>
    public LayoutRect Pin(Vector2 anchor, Vector2 offset = default)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = offset;
        return this;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        extraSize = max - min;
        anchoredPosition = min + extraSize * pivot;
    }

    internal Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, ToScreen(sceneObject));

    /// <summary>The pivot when the rectangle is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen(sceneObject), out var toLocal) ? Vector2.Transform(point, toLocal) : Vector2.Zero;

    public bool ContainsScreenPoint(Vector2 point) => Covers(area, ToScreen(sceneObject), point);

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (own, toScreen) = (area, ToScreen(sceneObject));
        corners[0] = new Vector3(Vector2.Transform(own.min, toScreen), 0);
        corners[1] = new Vector3(Vector2.Transform(new Vector2(own.min.X, own.max.Y), toScreen), 0);
        corners[2] = new Vector3(Vector2.Transform(own.max, toScreen), 0);
        corners[3] = new Vector3(Vector2.Transform(new Vector2(own.max.X, own.min.Y), toScreen), 0);
    }

    protected override void OnAttached() => sceneObject.driver = this;

    void ITransformDriver.OnMovedInTree(SceneObject? oldParent)
    {
        if (sceneObject.Get<Canvas>() is { isRunning: true } canvas)
            canvas.FitToScreen();
    }

    internal Vector2 SizeIn(Rect container) => container.size * (anchorMax - anchorMin) + extraSize;
    internal Vector2 PositionIn(Rect container) => AnchorIn(container) + anchoredPosition;
    internal Rect AreaOf(Vector2 ownSize) => new(-pivot.X * ownSize.X, -pivot.Y * ownSize.Y, ownSize.X, ownSize.Y);

    internal void ReportSize()
    {
        if (size == reportedSize)
            return;

        reportedSize = size;
        sizeChanged?.Invoke();
    }

    internal static bool Covers(Rect area, Matrix3x2 toScreen, Vector2 point) =>
        Matrix3x2.Invert(toScreen, out var toLocal) && area.Contains(Vector2.Transform(point, toLocal));

    /// <summary>The object's placement in its parent, flattened onto the screen's plane.</summary>
    internal static Matrix3x2 ToParent(SceneObject target, Vector2 position)
    {
        var (q, scale) = (target.localRotation, target.localScale);
        return new Matrix3x2(
            scale.X * (1 - 2 * (q.Y * q.Y + q.Z * q.Z)), scale.X * 2 * (q.X * q.Y + q.Z * q.W),
            scale.Y * 2 * (q.X * q.Y - q.Z * q.W), scale.Y * (1 - 2 * (q.X * q.X + q.Z * q.Z)),
            position.X, position.Y);
    }

    static Matrix3x2 ToScreen(SceneObject? target) =>
        target == null ? Matrix3x2.Identity : ToParent(target, target.localPosition.AsVector2()) * ToScreen(target.parent);

    Vector2 AnchorIn(Rect container) => container.min + container.size * (anchorMin + (anchorMax - anchorMin) * pivot);
}
