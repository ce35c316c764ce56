/*
 * Asks a question with two answers, each with its own optional action. Init stores the actions and
 * sets the texts, while Initialize connects the buttons. A click outside, the native back button
 * and the cancel key count as No, and the confirm key counts as Yes; both ways end in the
 * inherited Answer, which also disposes the window.
 */
namespace Velkas.Client.App.Windows;

public sealed class YesNoWindow : StandardWindow
{
    readonly DialogKey yesKey = DialogKey.Confirm();
    readonly DialogKey noKey = DialogKey.Cancel();
    Action? onYesAction;
    Action? onNoAction;

    public Button yesButton = null!;
    public Button noButton = null!;

    public static YesNoWindow Create(
        ViewTemplate? template, string? title, string? description,
        Action? onYes = null, Action? onNo = null, string? yesText = null, string? noText = null)
    {
        YesNoWindow window = Create<YesNoWindow>(template);
        window.Init(title, description, onYes, onNo, yesText, noText);
        return window;
    }

    public void Init(
        string? title, string? description,
        Action? onYes = null, Action? onNo = null, string? yesText = null, string? noText = null)
    {
        Initialize();
        (onYesAction, onNoAction) = (onYes, onNo);
        SetTitle(title);
        SetDescription(description);
        // Only null brings the default word; an empty string is shown as given. A button without a
        // Text below it is left alone.
        yesButton.sceneObject.GetInChildren<Text>()?.text = yesText ?? "Yes";
        noButton.sceneObject.GetInChildren<Text>()?.text = noText ?? "No";
    }

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        onOutsideClick = OnNoButtonClick;
        yesButton.clicked += OnYesButtonClick;
        noButton.clicked += OnNoButtonClick;
        return true;
    }

    public void OnYesButtonClick() => Answer(onYesAction);

    public void OnNoButtonClick() => Answer(onNoAction);

    public override void OnNativeBackButton() => OnNoButtonClick();

    protected override void OnActivated()
    {
        base.OnActivated();
        yesKey.Forget();
        noKey.Forget();
    }

    protected override void OnLateFrame()
    {
        if (!DialogKey.IsOnTop(this))
            return;
        // Yes is polled first, so when both keys are released in the same frame Yes wins.
        if (yesKey.Poll())
            OnYesButtonClick();
        else if (noKey.Poll())
            OnNoButtonClick();
    }
}
