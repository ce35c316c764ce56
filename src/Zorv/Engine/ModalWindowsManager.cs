/*
 * Tracks open dialogs in opening order and keeps the newest in front. Windows call AddItem and
 * RemoveItem as they activate and deactivate, and both end in Restack, which moves the background
 * and raises the change event. Initialize must run first for there to be a background to click.
 */
namespace Zorv.Engine;

/// <summary>The stack of open windows. An invisible background right below the top one takes the outside clicks.</summary>
public sealed class ModalWindowsManager : ZorvBehaviour
{
    readonly List<ModalWindow> items = [];
    UiSplash? backgroundSplash;

    public event Action? onModalWindowChanged;

    public ModalWindow? currentWindow => items.Count > 0 ? items[^1] : null;

    public bool Initialize(ZorvUi zorvUi)
    {
        if (!Initialize())
            return false;
        backgroundSplash = UiSplash.Create(zorvUi.GetLayer(UiLayerId.Windows).sceneObject);
        backgroundSplash.sceneObject.isActive = false;
        backgroundSplash.button!.clicked += OnBackgroundClick;
        return true;
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        // Works on a copy with the list already empty, so currentWindow is null while the windows
        // are disposed. Their objects go at the end of the frame, when ModalWindow no longer finds
        // a live manager and skips RemoveItem, which would throw.
        var open = items.ToArray();
        items.Clear();
        foreach (var window in open)
            window.Dispose();
        backgroundSplash = Utils.SafeDispose(backgroundSplash);
        base.Dispose();
    }

    internal void AddItem(ModalWindow window)
    {
        if (items.Contains(window))
            throw new InvalidOperationException($"{window.sceneObject.name} is open already");
        items.Add(window);
        Restack();
    }

    internal void RemoveItem(ModalWindow window)
    {
        if (!items.Remove(window))
            throw new InvalidOperationException($"{window.sceneObject.name} is not among the open windows");
        Restack();
    }

    void OnBackgroundClick() => currentWindow?.onOutsideClick?.Invoke();

    void Restack()
    {
        backgroundSplash?.sceneObject.isActive = currentWindow != null;
        if (currentWindow is { } top)
        {
            // The order matters: the background goes last, then the top window goes after it. With
            // A and B open the result is A, background, B, so clicks beside B do not reach A.
            backgroundSplash?.sceneObject.siblingIndex = int.MaxValue;
            top.sceneObject.siblingIndex = int.MaxValue;
        }
        onModalWindowChanged?.Invoke();
    }
}
