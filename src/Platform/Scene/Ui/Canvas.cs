namespace Platform.Scene.Ui;

/// <summary>
/// The root of an interface drawn over the screen, scaled so that the reference size always fits.
/// A canvas inside another is an ordinary rectangle, drawn in sibling order.
/// </summary>
public sealed class Canvas : UiComponent
{
    bool wasRoot;

    internal static Vector2 referenceSize => new(1920, 1080);

    /// <summary>Among root canvases, the higher draws on top.</summary>
    public int sortOrder { get; set; }

    /// <summary>Pixels per reference unit.</summary>
    public float scaleFactor => screenScale;

    public Rect pixelRect => stage.safeArea;

    internal static float screenScale
    {
        get
        {
            var ratio = Vector2.Max(Stage.current.screenSize, Vector2.One) / referenceSize;
            return Math.Min(ratio.X, ratio.Y);
        }
    }

    public Canvas root => sceneObject.parent?.GetInParents<Canvas>()?.root ?? this;

    protected override void OnActivated()
    {
        stage.Service<UiSystem>().canvases.Add(this);
        FitToScreen();
    }

    protected override void OnDeactivated() => stage.Service<UiSystem>().canvases.Remove(this);

    /// <returns>Whether this is a root canvas.</returns>
    internal bool FitToScreen()
    {
        var isRoot = root == this;
        if (isRoot)
        {
            rect.Pin(new Vector2(0.5f), pixelRect.size / 2).extraSize = pixelRect.size / scaleFactor;
            sceneObject.localScale = new Vector3(scaleFactor);
        }
        else if (wasRoot)
        {
            rect.Stretch();
            sceneObject.localScale = Vector3.One;
        }

        return wasRoot = isRoot;
    }
}
