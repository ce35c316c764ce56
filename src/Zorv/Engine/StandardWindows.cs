/*
 * Passes requests for message, yes/no and wait dialogs to factories that the application installs.
 * The constructor registers the object in Singleton, where the static instance property looks it
 * up. Each Show method fetches its factory through Installed and hands its arguments on unchanged.
 * Dispose drops the factories and the registration.
 */
namespace Zorv.Engine;

/// <summary>The three everyday dialogs. The application installs a factory for each; without one a call gives null.</summary>
public sealed class StandardWindows : IDisposable
{
    public delegate ModalWindow? CreateMessageWindowFunc(string? caption, string? description, Action? onOk);

    public delegate ModalWindow? CreateYesNoWindowFunc(
        string? caption, string? description, Action? onYes, Action? onNo, string? yesText, string? noText);

    public delegate ModalWindow? CreateWaitWindowFunc(string? caption, string? description, Action? onCancel);

    CreateMessageWindowFunc? createMessageWindowFunc;
    CreateYesNoWindowFunc? createYesNoWindowFunc;
    CreateWaitWindowFunc? createWaitWindowFunc;

    /// <summary>
    /// Registration is by type, so constructing a second one while the first is still registered
    /// throws InvalidOperationException.
    /// </summary>
    public StandardWindows() => Singleton.RegisterInstance(this);

    /// <summary>
    /// Null before construction and again after release, so callers have to allow for it.
    /// </summary>
    public static StandardWindows? instance => Singleton.Get<StandardWindows>();

    public bool isDisposed { get; private set; }

    public void SetCreateMessageWindowFunc(CreateMessageWindowFunc? func) => createMessageWindowFunc = func;

    public void SetCreateYesNoWindowFunc(CreateYesNoWindowFunc? func) => createYesNoWindowFunc = func;

    public void SetCreateWaitWindowFunc(CreateWaitWindowFunc? func) => createWaitWindowFunc = func;

    /// <summary>
    /// The result is also null when the factory itself returns null; only a missing factory is
    /// logged.
    /// </summary>
    public ModalWindow? ShowMessageWindow(string? caption, string? description, Action? onOk = null) =>
        Installed(createMessageWindowFunc, nameof(createMessageWindowFunc))?.Invoke(caption, description, onOk);

    public ModalWindow? ShowYesNoWindow(
        string? caption, string? description, Action? onYes = null, Action? onNo = null,
        string? yesText = null, string? noText = null) =>
        Installed(createYesNoWindowFunc, nameof(createYesNoWindowFunc))
            ?.Invoke(caption, description, onYes, onNo, yesText, noText);

    public ModalWindow? ShowWaitWindow(string? caption, string? description, Action? onCancel = null) =>
        Installed(createWaitWindowFunc, nameof(createWaitWindowFunc))?.Invoke(caption, description, onCancel);

    public void Dispose()
    {
        // Unregistering goes by type, not by object, so a repeated call without this check could
        // remove the entry of a newer instance.
        if (isDisposed)
            return;
        isDisposed = true;
        createMessageWindowFunc = null;
        createYesNoWindowFunc = null;
        createWaitWindowFunc = null;
        Singleton.UnregisterInstance(this);
    }

    /// <summary>
    /// Logs the field's name when the factory is missing and returns the null, which the caller's
    /// ?. turns into a null window instead of an exception.
    /// </summary>
    static T? Installed<T>(T? factory, string name) where T : Delegate
    {
        if (factory == null)
            DebugUtils.LogError($"{name} is not set");
        return factory;
    }
}
