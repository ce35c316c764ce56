/*
 * Gives each test a fresh stage with a running application, and the means to drive it frame by
 * frame. Construction hooks the log, builds the main scene and runs one frame; input helpers queue
 * an event and run the frames that deliver it. Log lines pile up until TakeLog removes them, and
 * Dispose checks the errors left over.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Assets;
using Platform.Scene.Graphics;
using Platform.Scene.Input;
using Platform.Scene.Ui;
using Zorv.Core;
using Zorv.Engine;

namespace Zorv.Tests.Engine;

/// <summary>A started application on a windowless stage. An error that the test does not take from the log fails it.</summary>
public abstract class TestHost : IDisposable
{
    protected const float FrameSeconds = 0.05f;

    readonly List<(LogLevel level, string text)> log = [];
    readonly Action<DebugLevel, string> outerSink = DebugUtils.sink;

    protected TestHost()
    {
        // Hooked before the scene is made, so that errors during start-up are recorded too.
        Log.written += Record;
        stage.assets.AddTemplate("Main", MainScene);
        stage.assets.Load<ViewTemplate>("Main")!.Instantiate();
        Run();
    }

    protected Stage stage { get; } = new() { screenSize = Canvas.referenceSize };
    protected static ZorvApplication app => ZorvApplication.instance!;
    protected static ZorvUi ui => ZorvUi.required;
    protected Vector2 screenCenter => stage.screenSize / 2;

    public void Dispose()
    {
        // The stage goes first, while Record still listens, so errors during teardown count. The
        // assert comes last, because a failure there must not leave the static log hook and sink
        // changed for the next test.
        stage.Dispose();
        Log.written -= Record;
        DebugUtils.sink = outerSink;
        Assert.Empty(TakeLog(LogLevel.Error));
    }

    protected void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            stage.RunFrame(FrameSeconds);
    }

    protected void Click(Vector2 point)
    {
        stage.devices.mouse.Click(point);
        Run(2);
    }

    protected void TapBack()
    {
        stage.devices.keyboard[Key.Escape].Tap();
        Run(2);
    }

    protected List<string> TakeLog(LogLevel level)
    {
        // The list must be built before the removal, since the query reads the log lazily.
        var lines = log.Where(line => line.level == level).Select(line => line.text).ToList();
        log.RemoveAll(line => line.level == level);
        return lines;
    }

    static SceneObject MainScene()
    {
        var root = new SceneObject("App");
        root.Add<ZorvApplication>();
        new SceneObject("UI", root).Add<Canvas>();
        new SceneObject("Camera", root).Add(new Camera { isMain = true });
        return root;
    }

    void Record(LogLevel level, string text) => log.Add((level, text));
}
