namespace Platform.Scene.Ui;

/// <summary>One choice out of a list that opens over everything else on its canvas.</summary>
public sealed class Dropdown : Control, IClickTarget, ILayoutStep
{
    SceneObject? popup;

    /// <summary>Raised for a change made in code too.</summary>
    public event Action<int>? valueChanged;

    public List<string> options { get; } = [];

    /// <summary>Shows the chosen option; it is blank while the value names none.</summary>
    public Text? caption { get; set; }

    /// <summary>Builds the open list, whose rows call <see cref="Choose"/>. The list brings its own height.</summary>
    public Func<Dropdown, SceneObject>? buildList { get; set; }

    internal bool isOpen => popup.IsAlive();

    /// <summary>The chosen option's index, -1 for none.</summary>
    public int value
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            valueChanged?.Invoke(value);
        }
    }

    public void Choose(int index)
    {
        Close();
        value = index;
    }

    void IClickTarget.OnClick(Pointer pointer)
    {
        if (isClickable && !isOpen && options.Count > 0)
            Open();
    }

    void ILayoutStep.Fit(int axis) => caption?.text = value >= 0 && value < options.Count ? options[value] : "";

    void ILayoutStep.Arrange(int axis)
    {
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Close();
    }

    void Open()
    {
        if (buildList == null || sceneObject.GetInParents<Canvas>() is not { } canvas)
            return;

        var cover = LayoutRect.Create("Dropdown list", canvas.root.sceneObject).Stretch();
        popup = cover.sceneObject;
        popup.Add<Graphic>();
        popup.Add<Button>().clicked += Close;

        var list = LayoutRect.Of(buildList(this));
        list.sceneObject.SetParent(popup);
        var low = cover.ScreenToLocal(rect.LocalToScreen(rect.area.min)) - cover.area.min;
        var high = cover.ScreenToLocal(rect.LocalToScreen(rect.area.max)) - cover.area.min;
        var bottom = low.Y >= list.height ? low.Y - list.height : Math.Min(high.Y, cover.height - list.height);
        list.Pin(Vector2.Zero, new Vector2(low.X, bottom)).width = high.X - low.X;
    }

    void Close()
    {
        popup?.Destroy();
        popup = null;
    }
}
