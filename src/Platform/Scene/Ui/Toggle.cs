/*
 * Holds an on/off state that a click flips while the control is clickable; setting the same state
 * again raises no event.
 */
namespace Platform.Scene.Ui;

public sealed class Toggle : Control, IClickTarget
{
    /// <summary>Raised for a change made in code too.</summary>
    public event Action<bool>? valueChanged;

    public bool isOn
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

    void IClickTarget.OnClick(Pointer pointer) => isOn ^= isClickable;
}
