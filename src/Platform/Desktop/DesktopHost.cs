using System.Diagnostics;
using Platform.Scene.Audio;
using Thread = System.Threading.Thread;

namespace Platform.Desktop;

/// <summary>Runs a stage in a window, in real time, until the player, the game or the system ends it.</summary>
public static class DesktopHost
{
    /// <param name="start">Makes the stage and starts the game on it; called only once there is a window.</param>
    /// <returns>The exit code of the process.</returns>
    public static int Run(string title, Func<Stage> start)
    {
        // From the start, so that a request to end during start-up also ends it in order.
        EndSignals ending = EndSignals.process;
        if (!GameWindow.TryOpen(title, 1280, 720, out var window, out var problem))
        {
            Console.Error.WriteLine($"{title} cannot open its window: {problem}.");
            return 1;
        }

        using (window)
        {
            using var stage = start();
            using var sound = new SoundOutput(stage.Service<AudioMixer>());
            RunFrames(window, stage, sound, ending);
            if (ending.requestName is { } request)
                Log.Info($"{request}: ending as when the window is closed");
        }
        return 0;
    }

    static void RunFrames(GameWindow window, Stage stage, SoundOutput sound, EndSignals ending)
    {
        var clock = Stopwatch.StartNew();
        double lastStart = 0;
        double due = 0;
        while (!window.isCloseRequested && !stage.isQuitRequested && !ending.isRequested)
        {
            // We pace frames ourselves, since the library's own wait would not look at the devices meanwhile.
            window.Poll(stage);
            sound.Refill();
            var now = clock.Elapsed.TotalSeconds;
            if (now < due)
            {
                Thread.Sleep(1);
                continue;
            }

            stage.RunFrame((float)(now - lastStart));
            lastStart = now;
            sound.Refill();
            Draw(window, stage);
            due = Math.Max(due + 1.0 / Math.Max(stage.targetFrameRate, 1), now);
        }
    }

    static void Draw(GameWindow window, Stage stage)
    {
        try
        {
            window.Draw(stage);
        }
        catch (Exception exception)
        {
            // Textures are painted and text is laid out while drawing, so game code can fail here too.
            Log.Error(exception);
        }
    }
}
