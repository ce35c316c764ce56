using System.Collections.Concurrent;
using Platform.Desktop;
using Platform.Scene.Input;
using Platform.Scene.Ui;
using Thread = System.Threading.Thread;

namespace Window.Tests.Sample;

/// <summary>
/// Answers each line of standard input with one line, one to a frame, so that a test can look into the running game.
/// </summary>
sealed class Remote : Component
{
    readonly ConcurrentQueue<string> questions = new();
    int taps;
    int frameMilliseconds;
    bool isHanging;

    protected override void OnStarted() => new Thread(Listen) { IsBackground = true }.Start();

    protected override void OnFrame()
    {
        if (stage.devices.keyboard[Key.Space].wasReleased)
            taps++;
        if (frameMilliseconds > 0)
            Thread.Sleep(frameMilliseconds);
    }

    protected override void OnLateFrame()
    {
        if (questions.TryDequeue(out var question))
            Console.WriteLine("answer " + Answer(question.Split(' ', 2)));

        // In the frame that answered, so that the loop never looks at anything again. It still says when the end was
        // asked for, so that a test knows when to ask again.
        if (isHanging)
        {
            while (!EndSignals.process.isRequested)
                Thread.Sleep(10);
            Log.Info("Asked to end while hanging");
            Thread.Sleep(System.Threading.Timeout.Infinite);
        }
    }

    protected override void OnQuit() => Log.Info("The stage quits");

    void Listen()
    {
        while (Console.ReadLine() is { } line)
            questions.Enqueue(line);
        questions.Enqueue("quit");
    }

    string Answer(string[] question)
    {
        var application = sceneObject.Get<SampleApplication>()!;
        UiSystem.current.UpdateLayout();
        switch (question)
        {
            case ["size"]: return Point(stage.screenSize);
            case ["clicks"]: return $"{application.clicks}";
            case ["taps"]: return $"{taps}";
            case ["button"]: return Centre(application.button);
            case ["map"]: return Centre(application.map);
            case ["shadedGround"]: return Point(Camera.main!.WorldToScreen(Campsite.shadedGround).AsVector2());
            case ["sunnyGround"]: return Point(Camera.main!.WorldToScreen(Campsite.sunnyGround).AsVector2());
            case ["capture", var path]: RenderWorld.current.CaptureScreen(path); break;
            case ["slow", var milliseconds]: frameMilliseconds = int.Parse(milliseconds); break;
            case ["fail"]: new SceneObject().Add<Faulty>(); break;
            case ["hang"]: isHanging = true; break;
            case ["quit"]: stage.RequestQuit(); break;
        }
        return "done";
    }

    static string Centre(Graphic graphic) => Point(graphic.rect.LocalToScreen(graphic.rect.area.center));

    static string Point(Vector2 point) => $"{point.X:0} {point.Y:0}";

    sealed class Faulty : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("A faulty callback");
    }
}
