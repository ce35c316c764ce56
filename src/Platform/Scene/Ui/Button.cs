/*
 * Turns a pointer click, or a call to Click from code, into the clicked event while isClickable is
 * true.
 */
namespace Platform.Scene.Ui;

public sealed class Button : Control, IClickTarget
{
    public event Action? clicked;

    public void Click()
    {
        if (isClickable)
            clicked?.Invoke();
    }

    public void ClearListeners() => clicked = null;

    void IClickTarget.OnClick(Pointer pointer) => Click();
}
