namespace Zorv.Engine;

/// <summary>A full screen, shown through the <see cref="ScreenManager"/>.</summary>
public class UiScreen : UiElement
{
    public static T Create<T>(ViewTemplate? template, bool initialize = true, bool setActive = false) where T : UiScreen, new() =>
        Create<T>(template, ZorvUi.required.GetLayer(UiLayerId.Screens).sceneObject, initialize, setActive);

    public virtual void OnNativeBackButton() { }
}
