/*
 * Runs the sample as a desktop program. Log entries go to standard output, one line each, and the
 * host's callback builds the stage, campsite and application object.
 */
using Platform.Desktop;
using Platform.Scene.Ui;
using Window.Tests.Sample;

Log.written += (level, text) => Console.WriteLine($"log {level} {text.ReplaceLineEndings(" ")}");
return DesktopHost.Run("Sample", () =>
{
    var stage = new Stage();
    Campsite.Build();
    var application = new SceneObject("Application");
    LayoutRect.Create("UI", application).sceneObject.Add<Canvas>();
    application.Add<SampleApplication>();
    application.Add<Remote>();
    return stage;
});
