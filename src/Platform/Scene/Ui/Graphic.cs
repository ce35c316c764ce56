namespace Platform.Scene.Ui;

/// <summary>Something drawn in, or at least hit on, its object's rectangle. This base draws nothing.</summary>
public class Graphic : UiComponent
{
    public Color color { get; set; } = Color.white;
    public bool takesHits { get; set; } = true;

    internal float alpha
    {
        get => color.a;
        set => color = color with { a = value };
    }

    internal virtual void Paint(in UiPainter painter)
    {
    }
}
