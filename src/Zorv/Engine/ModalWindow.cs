namespace Zorv.Engine;

/// <summary>
/// A dialog. It is on the stack of open windows while it is initialized and active; initialize it before showing it, or
/// it never joins the stack.
/// </summary>
public class ModalWindow : UiElement
{
    public Action? onOutsideClick { get; set; }

    ModalWindowsManager? manager => isInitialized && ZorvUi.instance?.windows is { isDisposed: false } windows ? windows : null;

    public static T Create<T>(ViewTemplate? template, bool initialize = true, bool setActive = true)
        where T : ModalWindow, new() =>
        Create<T>(template, ZorvUi.required.GetLayer(UiLayerId.Windows).sceneObject, initialize, setActive);

    /// <summary>The back key, which only the top window receives.</summary>
    public virtual void OnNativeBackButton() { }

    /// <summary>The window leaves the stack when its object is destroyed, at the end of the frame.</summary>
    public override void Dispose()
    {
        onOutsideClick = null;
        base.Dispose();
    }

    protected override void OnActivated() => manager?.AddItem(this);

    protected override void OnDeactivated() => manager?.RemoveItem(this);
}
