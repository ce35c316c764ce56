namespace Platform.Scene.Ui;

/// <summary>A component that works on its object's rectangle, adding one when there is none.</summary>
public abstract class UiComponent : Component
{
    public LayoutRect rect => field ??= LayoutRect.Of(sceneObject);

    protected override void OnAttached() => LayoutRect.Of(sceneObject);
}
