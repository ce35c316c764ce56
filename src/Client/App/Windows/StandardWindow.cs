namespace Velkas.Client.App.Windows;

/// <summary>A caption and a text, each shown only when it has something to say.</summary>
public abstract class StandardWindow : ModalWindow
{
    public Text titleText = null!;
    public Text descriptionText = null!;

    public string? title { get; private set; }

    public string? description { get; private set; }

    public void SetTitle(string? text) => Show(titleText, title = text);

    public void SetDescription(string? text) => Show(descriptionText, description = text);

    /// <summary>Runs the caller's action and closes. Only the first answer counts, whichever way it came.</summary>
    protected void Answer(Action? action)
    {
        if (isDisposed)
            return;
        action?.Invoke();
        Dispose();
    }

    static void Show(Text label, string? text)
    {
        label.text = text ?? "";
        label.sceneObject.isActive = !string.IsNullOrEmpty(text);
    }
}
