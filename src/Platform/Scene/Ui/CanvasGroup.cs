namespace Platform.Scene.Ui;

/// <summary>Fades its whole subtree, and can let the pointer through it.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;
    public bool takesHits { get; set; } = true;
}
