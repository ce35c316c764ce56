using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Input;

namespace Velkas.Client.App.Common;

/// <summary>Saves numbered screenshots. The numbering starts at 0 in every run and overwrites earlier files.</summary>
public sealed class TakeScreenshotScript : Component
{
    public string? filename = "";
    public Key key = Key.F2;

    int counter;

    public void TakeScreenshot()
    {
        var file = $"{(string.IsNullOrEmpty(filename) ? "screenshot" : filename)}{counter++}.png";
        RenderWorld.current.CaptureScreen(file);
        Log.Info($"Take screenshot to {file}");
    }

    protected override void OnFrame()
    {
        if (stage.devices.keyboard[key].wasReleased)
            TakeScreenshot();
    }
}
