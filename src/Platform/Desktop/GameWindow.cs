using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Platform.Desktop.Input;
using Platform.Desktop.Rendering;
using Platform.Desktop.X11;

namespace Platform.Desktop;

/// <summary>
/// The one window of the process. Tools that step a stage by hand use it directly; the game uses <see cref="DesktopHost"/>.
/// </summary>
public sealed class GameWindow : IDisposable
{
    readonly Renderer renderer = new();
    readonly DeviceReader deviceReader = new();

    GameWindow()
    {
    }

    public Vector2 size => Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);

    /// <summary>Stays true once the player has closed the window.</summary>
    public bool isCloseRequested { get; private set; }

    /// <param name="problem">Why there can be no window, as a clause for the player to read.</param>
    public static bool TryOpen(
        string title, int width, int height, [NotNullWhen(true)] out GameWindow? window, [NotNullWhen(false)] out string? problem)
    {
        window = null;
        problem = DisplayCheck.FindProblem();
        if (problem is not null)
            return false;

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, title);
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        window = new GameWindow();
        return true;
    }

    /// <summary>
    /// Tells the stage what the player has done since the last call. Call it often: short presses fall between calls.
    /// </summary>
    /// <param name="readDevices">False leaves the stage's devices to a script, which then alone moves the pointer.</param>
    public void Poll(Stage stage, bool readDevices = true)
    {
        if (readDevices)
            deviceReader.Poll(stage.devices);
        isCloseRequested |= Raylib.WindowShouldClose();
        if (!Raylib.IsWindowMinimized())
            stage.screenSize = size;
    }

    /// <summary>What the last <see cref="Draw"/> took.</summary>
    public FrameCost lastFrameCost { get; private set; }

    public void Draw(Stage stage)
    {
        var started = Stopwatch.GetTimestamp();
        renderer.Draw(stage, new DrawTarget(0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        var submitted = Stopwatch.GetTimestamp();
        Raylib.SwapScreenBuffer();
        stage.Service<RenderWorld>().ReportShown();
        lastFrameCost = renderer.lastCounts with
        {
            submitMs = Stopwatch.GetElapsedTime(started, submitted).TotalMilliseconds,
            presentMs = Stopwatch.GetElapsedTime(submitted).TotalMilliseconds,
        };
    }

    /// <summary>Sizes the window's drawing area in pixels; the stage hears of it at the next poll.</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    public void Dispose() => Raylib.CloseWindow();
}
