using Platform.Scene.Ui;

namespace Zorv.Engine;

/// <summary>The base of every widget, screen and window.</summary>
public class UiElement : ZorvBehaviour
{
    public LayoutRect rectTransform => field ??= LayoutRect.Of(sceneObject);

    /// <summary>A bare element, on the default layer unless given a parent. It is initialized before any hook.</summary>
    public static T Create<T>(SceneObject? parent = null, bool initialize = true, bool setActive = true)
        where T : UiElement, new() =>
        Place<T>(LayoutRect.Create(typeof(T).Name).sceneObject, parent, initialize, setActive);

    /// <summary>An element from a template. If the template carries it, its creation hook runs before Initialize.</summary>
    public static T Create<T>(ViewTemplate? template, SceneObject? parent = null, bool initialize = true, bool setActive = true)
        where T : UiElement, new()
    {
        if (template == null)
            throw new ArgumentNullException(nameof(template), $"No template to create {typeof(T).Name} from");
        return Place<T>(template.Instantiate(), parent, initialize, setActive);
    }

    protected override void OnAttached() => LayoutRect.Of(sceneObject);

    static T Place<T>(SceneObject instance, SceneObject? parent, bool initialize, bool setActive) where T : UiElement, new()
    {
        instance.SetParent(parent ?? ZorvUi.required.GetLayer().sceneObject);
        instance.isActive = false;
        var element = instance.GetOrAdd<T>();
        if (initialize)
            element.Initialize();
        if (setActive)
            instance.isActive = true;
        return element;
    }
}
