/*
 * Launches a given command several times, one after another, and summarises how long each start
 * took. One virtual display serves all the runs, while each run gets a fresh data folder that is
 * deleted afterwards. The timings come from polling the log the game writes in that folder and
 * picking figures out of two of its lines by pattern. The first failed start ends the series, but
 * the starts before it are still reported. Progress goes to standard error and the JSON summary to
 * standard output.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Thread = System.Threading.Thread;

namespace Workbench.StartUp;

/// <summary>
/// Starts the real program as a new player would, in its window on a virtual display with an empty data folder, and
/// times it to the first picture of its first match (for a new player, the camp) as the game logs it.
/// </summary>
static partial class StartUpVerb
{
    /// <summary>
    /// Must match the game's log wording exactly. ShownFigures reads its numbers from the same
    /// line, so a change of wording has to be made in both.
    /// </summary>
    const string ShownLine = "First picture of a match shown";

    public static Command Create()
    {
        Argument<string[]> command = new("COMMAND")
        {
            Description = "The program and its arguments, such as: dotnet out/Velkas.dll",
            Arity = ArgumentArity.OneOrMore,
        };
        Option<int> runs = new("--runs") { Description = "How many starts to time.", DefaultValueFactory = _ => 5 };
        Option<double> patience = new("--patience") { Description = "Seconds to wait for one start.", DefaultValueFactory = _ => 120 };
        var verb = new Command("startup", "Times new-player starts of the real program, from its launch to the first camp picture.")
        {
            command, runs, patience,
        };
        // The run count is forced into range: 0 becomes 1 and 500 becomes 100.
        verb.SetAction(given => Run(
            given.GetRequiredValue(command), Math.Clamp(given.GetValue(runs), 1, 100), TimeSpan.FromSeconds(given.GetValue(patience))));
        return verb;
    }

    /// <summary>
    /// Returns 0 only when every requested start succeeded. If the third of five fails, the summary
    /// covers two runs and the result is 1.
    /// </summary>
    static int Run(string[] command, int runs, TimeSpan patience)
    {
        using Process display = StartDisplay(out string displayName);
        var starts = new List<Start>();
        bool failed = false;
        try
        {
            for (int i = 0; i < runs && !failed; i++)
            {
                Start? start = TimeOneStart(command, displayName, patience);
                if (start == null)
                    failed = true;
                else
                    starts.Add(start);
                Console.Error.WriteLine(start == null ? $"start {i + 1}: failed" : $"start {i + 1}: {start}");
            }
        }
        finally
        {
            // Disposing a Process only releases its handle, so the display server has to be killed
            // explicitly, also when a start throws.
            if (!display.HasExited)
                display.Kill();
        }

        Console.WriteLine(JsonSerializer.Serialize(new
        {
            runs = starts.Count,
            firstPictureSeconds = Spread(starts.Select(start => start.firstPicture)),
            processorSeconds = Spread(starts.Select(start => start.processor)),
            startUpDoneSeconds = Spread(starts.Select(start => start.startUpDone)),
            fromCommandSeconds = Spread(starts.Select(start => start.fromCommand)),
            loadAverage = File.ReadAllText("/proc/loadavg").Split(' ')[0],
        }));
        return failed ? 1 : 0;
    }

    /// <summary>
    /// Gives null when the game exits early, patience runs out, an error was logged before the
    /// picture, or the picture's line lacks its figures.
    /// </summary>
    static Start? TimeOneStart(string[] command, string displayName, TimeSpan patience)
    {
        string dataFolder = Directory.CreateTempSubdirectory("velkas-startup").FullName;
        string log = Path.Combine(dataFolder, "Velkas", "Velkas.log");
        // XDG_DATA_HOME points the game at the empty folder, which is where the log path above
        // expects it to write. OpenGL is forced to render in software.
        var info = new ProcessStartInfo(command[0], command[1..])
        {
            Environment = { ["DISPLAY"] = displayName, ["LIBGL_ALWAYS_SOFTWARE"] = "1", ["XDG_DATA_HOME"] = dataFolder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Started before the process, so fromCommand includes the cost of launching it.
        var launched = Stopwatch.StartNew();
        using Process game = Process.Start(info)!;

        // Read as it comes, or a full pipe would stall the game; shown only when the start fails.
        var output = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Data is null once the stream ends, hence the empty string.
        game.OutputDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        game.ErrorDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            while (launched.Elapsed < patience && !game.HasExited)
            {
                // The log does not exist until the game creates it. It is read whole on each pass,
                // so both the picture's line and earlier ones can be searched.
                string[] lines = File.Exists(log) ? ReadShared(log) : [];
                if (lines.FirstOrDefault(line => line.Contains(ShownLine)) is { } shown)
                {
                    double fromCommand = launched.Elapsed.TotalSeconds;
                    Match figures = ShownFigures().Match(shown);
                    // No match falls back to Match.Empty, whose Success is false. The start still
                    // counts, with NaN for this figure, which Spread leaves out.
                    Match done = lines.Select(line => StartUpDone().Match(line)).FirstOrDefault(match => match.Success) ?? Match.Empty;
                    string[] errors = [.. lines.Where(line => line.Contains(" Error: "))];
                    foreach (string error in errors)
                        Console.Error.WriteLine(error);
                    return errors.Length > 0 || !figures.Success ? null : new Start(
                        Seconds(figures.Groups[1]), Seconds(figures.Groups[2]), done.Success ? Seconds(done.Groups[1]) : double.NaN, fromCommand);
                }
                Thread.Sleep(20);
            }
            Console.Error.WriteLine(string.Join('\n', output));
            Console.Error.WriteLine(game.HasExited ? $"The game stopped with {game.ExitCode}" : "The first picture did not come");
            return null;
        }
        finally
        {
            // The command may be a launcher such as dotnet run with the game as its child, so the
            // whole tree is killed. Waiting for the exit comes before deleting the folder the game
            // writes in.
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            game.WaitForExit();
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    static string[] ReadShared(string path)
    {
        // The game still has the log open for writing, so this reader must share write access or
        // the open could be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n');
    }

    /// <summary>
    /// The log uses a point for decimals. Under a culture such as German, "3.25" would be read as
    /// 325.
    /// </summary>
    static double Seconds(Group group) => double.Parse(group.Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Drops NaN, which the JSON serializer rejects by default, and gives an empty object if
    /// nothing is left. An even count takes the mean of the middle two: 3.0, 3.4, 3.8 and 4.1 give
    /// a median of 3.6.
    /// </summary>
    static object Spread(IEnumerable<double> figures)
    {
        double[] sorted = [.. figures.Where(figure => !double.IsNaN(figure)).Order()];
        if (sorted.Length == 0)
            return new { };
        return new
        {
            min = Math.Round(sorted[0], 2),
            median = Math.Round(sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2, 2),
            max = Math.Round(sorted[^1], 2),
        };
    }

    /// <summary>An X server of our own, on whichever display number is free; it ends with its last client.</summary>
    static Process StartDisplay(out string name)
    {
        // With -displayfd 1 the server picks a free display number and writes it to its standard
        // output.
        Process server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new IOException("Xvfb did not start");
        // Blocks until the number arrives. A null means the output closed without one, and the
        // server's error text then goes into the exception.
        string number = server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb failed: " + server.StandardError.ReadToEnd());
        // Keeps draining the error pipe so the server cannot stall on a full one. No handler is
        // attached, so the lines are dropped.
        server.BeginErrorReadLine();
        name = ":" + number;
        return server;
    }

    /// <summary>
    /// "shown 3.25 s after launch, after 2.10 s of processor time" yields 3.25 for firstPicture and
    /// 2.10 for processor.
    /// </summary>
    [GeneratedRegex(@"shown ([0-9.]+) s after launch, after ([0-9.]+) s of processor time")]
    private static partial Regex ShownFigures();

    [GeneratedRegex(@"Start-up done ([0-9.]+) s after launch")]
    private static partial Regex StartUpDone();

    /// <param name="firstPicture">From the program's own process start to the camp's first picture, as it logs it.</param>
    /// <param name="processor">The processor time its process had spent by then, all threads.</param>
    /// <param name="fromCommand">From the command's launch, which for dotnet run includes its look at the build.</param>
    sealed record Start(double firstPicture, double processor, double startUpDone, double fromCommand)
    {
        public override string ToString() =>
            $"first picture {firstPicture:0.00} s, processor {processor:0.00} s, start-up done {startUpDone:0.00} s, from the command {fromCommand:0.00} s";
    }
}
