/*
 * Base for tests of scene object lifecycles, built around one shared list of calls. AddProbe puts
 * a Probe on a new object, the probe appends "name.hook" to the list for each hook it receives,
 * and TakeCalls returns what has gathered and empties it. A test therefore alternates Step and
 * TakeCalls to see what one stretch of frames caused. Errors written to the log are gathered
 * separately.
 */
using Platform.Scene;

namespace Scene.Tests;

/// <summary>A stage without a window, and a component that notes every hook it gets.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest() => Log.written += Record;

    protected Stage stage { get; } = new();

    protected List<string> calls { get; } = [];

    protected List<string> errors { get; } = [];

    public void Dispose()
    {
        stage.Dispose();
        // Log.written is static, so a handler left behind would keep this instance alive and go on
        // recording errors of later tests.
        Log.written -= Record;
        GC.SuppressFinalize(this);
    }

    protected Probe AddProbe(string name, SceneObject? parent = null) => new SceneObject(name, parent).Add(new Probe(calls));

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            stage.RunFrame(1 / 30f);
    }

    /// <summary>The calls since the last look.</summary>
    protected string TakeCalls()
    {
        string taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    void Record(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
            errors.Add(text);
    }

    protected sealed class Probe(List<string> calls) : Component
    {
        public Action<string>? reaction;

        protected override void OnCreated() => Note("created");
        protected override void OnActivated() => Note("on");
        protected override void OnStarted() => Note("start");
        protected override void OnFixedStep() => Note("fixed");
        protected override void OnFrame() => Note("frame");
        protected override void OnLateFrame() => Note("late");
        protected override void OnDeactivated() => Note("off");
        protected override void OnDestroyed() => Note("destroyed");
        protected override void OnQuit() => Note("quit");

        void Note(string hook)
        {
            // The hook is noted before the reaction runs, so calls that the reaction triggers
            // appear after it in the list.
            calls.Add($"{sceneObject.name}.{hook}");
            reaction?.Invoke(hook);
        }
    }
}
