using System.Collections.Concurrent;
using System.Diagnostics;

namespace Window.Tests.Harness;

/// <summary>The sample game in a process and on a display of its own. Points are pixels from the window's bottom left.</summary>
sealed class RunningGame : IDisposable
{
    /// <summary>Only a failing test waits this long, so it can be generous toward a busy machine.</summary>
    public static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    static readonly string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    readonly VirtualDisplay display = new();
    readonly BlockingCollection<string> answers = [];
    readonly ConcurrentQueue<string> otherOutput = new();
    readonly Process process;
    readonly string window;

    public RunningGame()
    {
        process = Start(display.name);
        process.OutputDataReceived += (_, line) => Receive(line.Data);
        process.ErrorDataReceived += (_, line) => otherOutput.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Ask("size");
        window = display.Do("search --sync --onlyvisible --name ^Sample$");

        // No window manager runs here to hand out the focus.
        display.Do($"windowmove {window} 0 0 windowfocus --sync {window}");
    }

    public IEnumerable<string> errors => otherOutput.Where(line => line.StartsWith("log Error"));

    /// <summary>The game's log, in order, each line as "log LEVEL TEXT".</summary>
    public IEnumerable<string> logged => otherOutput.Where(line => line.StartsWith("log "));

    public static Process Start(string? display) => Process.Start(
        new ProcessStartInfo(dotnet, [typeof(RunningGame).Assembly.Location])
        {
            Environment = { ["DISPLAY"] = display, ["LIBGL_ALWAYS_SOFTWARE"] = "1" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    public string Ask(string question)
    {
        process.StandardInput.WriteLine(question);
        Assert.True(answers.TryTake(out var answer, patience), $"No answer to '{question}':\n{string.Join('\n', otherOutput)}");
        return answer;
    }

    public Vector2 Locate(string thing) => new([.. Ask(thing).Split(' ').Select(float.Parse)]);

    /// <summary>Asks until the answer is the expected one.</summary>
    public void Expect(string question, object expected)
    {
        var waited = Stopwatch.StartNew();
        var answer = Ask(question);
        while (answer != $"{expected}" && waited.Elapsed < patience)
            answer = Ask(question);
        Assert.Equal($"{expected}", answer);
    }

    public void Resize(int width, int height)
    {
        display.Do($"windowsize {window} {width} {height}");
        Expect("size", $"{width} {height}");
    }

    public void PointAt(Vector2 point) => display.Do($"mousemove --window {window} {point.X} {Locate("size").Y - 1 - point.Y}");

    public void Do(string xdotoolCommands) => display.Do(xdotoolCommands);

    /// <summary>The file stays beside the test assembly, for a person to look at.</summary>
    public Picture Capture(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, name + ".png");
        File.Delete(path);
        Ask($"capture {path}");

        // The picture is taken after the frame that answered, so it is there once the next one answers.
        Ask("size");
        return new Picture(path);
    }

    /// <summary>Returns the exit code.</summary>
    public int Quit()
    {
        Ask("quit");
        return WaitForEnd();
    }

    public void Signal(int signal) => Signals.Send(process, signal);

    public void WaitForLog(string line)
    {
        var waited = Stopwatch.StartNew();
        while (!logged.Contains(line))
        {
            Assert.True(waited.Elapsed < patience, $"The game never logged '{line}':\n{string.Join('\n', otherOutput)}");
            System.Threading.Thread.Sleep(50);
        }
    }

    /// <summary>Returns the exit code.</summary>
    public int WaitForEnd()
    {
        Assert.True(process.WaitForExit(patience), "The game did not end");
        // Without a time limit it also waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        display.Dispose();
    }

    void Receive(string? line)
    {
        if (line is null)
            answers.CompleteAdding();
        else if (line.Split(' ', 2) is ["answer", var answer])
            answers.Add(answer);
        else
            otherOutput.Enqueue(line);
    }
}
