/*
 * Runs a console verb that photographs the chosen shots in one shared window and prints their
 * frame times as JSON on standard output, while complaints go to standard error. Names are checked
 * before the window opens, so a mistyped one costs nothing. Each shot then gets its own session,
 * which is prepared, measured and captured in that order. The exit code is 2 for an unknown name,
 * 1 when the window fails to open or an error was logged, and 0 otherwise.
 */
using System.CommandLine;
using System.Text.Json;
using Platform.Desktop;
using Platform.Scene;

namespace Workbench.Shots;

/// <summary>Takes the pictures of <see cref="ShotList"/> in a real window and reports how long their frames took.</summary>
static class ShotsVerb
{
    public static Command Create()
    {
        Argument<string> folder = new("DIR") { Description = "Where NAME.png goes." };
        Argument<string[]> names = new("NAME") { Description = "Only these shots; all when none is named.", Arity = ArgumentArity.ZeroOrMore };
        var verb = new Command("shots", "Writes a picture of every screen and window, and of a fight on every map.") { folder, names };
        verb.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(names) ?? []));
        return verb;
    }

    static int Run(string folder, string[] names)
    {
        Shot[] shots = [.. ShotList.All().Where(shot => names.Length == 0 || names.Contains(shot.name))];
        // With the names "a" and "zz", where only "a" exists, shots holds "a" and unknown holds
        // "zz", so nothing is taken.
        string[] unknown = [.. names.Where(name => shots.All(shot => shot.name != name))];
        if (unknown.Length > 0)
        {
            Console.Error.WriteLine($"There is no shot {string.Join(", ", unknown)}.");
            return 2;
        }

        if (!GameWindow.TryOpen("Velkas", 1280, 720, out GameWindow? window, out string? problem))
        {
            Console.Error.WriteLine($"shots cannot open its window: {problem}.");
            return 1;
        }

        bool sawError = false;
        void Listen(LogLevel level, string line)
        {
            sawError |= level == LogLevel.Error;
            if (level != LogLevel.Info)
                Console.Error.WriteLine($"{level}: {line}");
        }

        Log.written += Listen;
        Directory.CreateDirectory(folder);
        var report = new SortedDictionary<string, double>(StringComparer.Ordinal);
        var costs = new SortedDictionary<string, FrameReport>(StringComparer.Ordinal);
        using (window)
        {
            foreach (Shot shot in shots)
            {
                window.Resize(shot.width, shot.height);
                try
                {
                    using var session = new ShotSession(window, shot.isNewPlayer);
                    shot.prepare(session);
                    FrameReport frames = session.Measure();
                    // Stored before the capture, so a picture that cannot be written still leaves
                    // its figures in the report.
                    report[shot.name] = frames.p95Ms;
                    costs[shot.name] = frames;
                    session.Capture(Path.GetFullPath(Path.Combine(folder, shot.name + ".png")));
                }
                catch (Exception error)
                {
                    // Logged rather than rethrown, so one broken shot does not stop those after
                    // it.
                    Log.Error($"{shot.name}: {error}");
                }
            }
        }

        // Detached only after the window is disposed, so errors logged while it closes also count.
        Log.written -= Listen;
        Console.WriteLine(JsonSerializer.Serialize(new { shots = report, costs }, new JsonSerializerOptions { IncludeFields = true }));
        return sawError ? 1 : 0;
    }
}
