/*
 * Gives the framework's StandardWindows the functions that open this client's message, yes/no and
 * wait windows. Setup stores the template provider in a static field and registers the functions.
 * Each function looks up its template through that field at the time of the call and passes it to
 * the window's own Create.
 */
namespace Velkas.Client.App.Windows;

/// <summary>Gives the framework's standard window calls their windows.</summary>
public static class StandardWindowBuilders
{
    /// <summary>
    /// Null until Setup runs; a Show call made before that hands a null template to Create.
    /// </summary>
    static ITemplateProvider? templateProvider;

    public static void Setup(ITemplateProvider provider)
    {
        templateProvider = provider;
        StandardWindows windows = StandardWindows.instance!;
        windows.SetCreateMessageWindowFunc(ShowMessageWindow);
        windows.SetCreateYesNoWindowFunc(ShowYesNoWindow);
        windows.SetCreateWaitWindowFunc(ShowWaitWindow);
    }

    public static MessageWindow ShowMessageWindow(string? caption, string? description, Action? onOk = null) =>
        MessageWindow.Create(templateProvider?.GetTemplate(TemplatePathApp.standardMessagePopup), caption, description, onOk);

    public static YesNoWindow ShowYesNoWindow(
        string? caption, string? description,
        Action? onYes = null, Action? onNo = null, string? yesText = null, string? noText = null) =>
        YesNoWindow.Create(
            templateProvider?.GetTemplate(TemplatePathApp.standardYesNoPopup), caption, description, onYes, onNo, yesText, noText);

    public static WaitWindow ShowWaitWindow(string? caption, string? description, Action? onCancel = null) =>
        WaitWindow.Create(templateProvider?.GetTemplate(TemplatePathApp.standardWaitPopup), caption, description, onCancel);
}
