/*
 * Shows a caption and a text, with a cancel button that is visible only when Init was given a
 * cancel action. A click runs that action and nothing more, so it can run again on a further click
 * until Dispose drops it.
 */
namespace Velkas.Client.App.Windows;

/// <summary>Stays until its owner disposes it, even after a cancel.</summary>
public sealed class WaitWindow : StandardWindow
{
    Action? onCancel;

    public Button cancelButton = null!;

    public static WaitWindow Create(ViewTemplate? template, string? title, string? description, Action? onCancel = null)
    {
        WaitWindow window = Create<WaitWindow>(template);
        window.Init(title, description, onCancel);
        return window;
    }

    public void Init(string? title, string? description, Action? onCancel = null)
    {
        Initialize();
        SetTitle(title);
        SetDescription(description);
        this.onCancel = onCancel;
        cancelButton.sceneObject.isActive = onCancel != null;
    }

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        cancelButton.clicked += OnCancelButtonClick;
        return true;
    }

    public void OnCancelButtonClick() => onCancel?.Invoke();

    public override void Dispose()
    {
        // Cleared before the base disposal, so a click that arrives during or after it finds no
        // action to run.
        onCancel = null;
        base.Dispose();
    }
}
