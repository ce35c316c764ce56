/*
 * Asks for a single acknowledgement. Create builds the window from a template and Init stores the
 * action and fills both texts. The button, a click outside, the native back button and the confirm
 * key all lead to OnOkButtonClick, where the inherited Answer runs the action and disposes the
 * window.
 */
namespace Velkas.Client.App.Windows;

public sealed class MessageWindow : StandardWindow
{
    readonly DialogKey okKey = DialogKey.Confirm();
    Action? onOkAction;

    public Button okButton = null!;

    public static MessageWindow Create(ViewTemplate? template, string? title, string? description, Action? onOk = null)
    {
        MessageWindow window = Create<MessageWindow>(template);
        window.Init(title, description, onOk);
        return window;
    }

    public void Init(string? title, string? description, Action? onOk = null)
    {
        Initialize();
        onOkAction = onOk;
        SetTitle(title);
        SetDescription(description);
    }

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        onOutsideClick = OnOkButtonClick;
        okButton.clicked += OnOkButtonClick;
        return true;
    }

    public void OnOkButtonClick() => Answer(onOkAction);

    public override void OnNativeBackButton() => OnOkButtonClick();

    protected override void OnActivated()
    {
        base.OnActivated();
        // Drops a hold seen during an earlier activation, so a release counts only after Poll has
        // seen the key held again.
        okKey.Forget();
    }

    protected override void OnLateFrame()
    {
        if (DialogKey.IsOnTop(this) && okKey.Poll())
            OnOkButtonClick();
    }
}
