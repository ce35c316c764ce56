/*
 * Runs Velkas.dll as a process of its own on a virtual X server and judges it from outside, by its
 * log, screenshots, exit code and save file. Each test opens the display first, starts the game on
 * it, polls the log for a known text and only then acts through xdotool. XDG_DATA_HOME points the
 * game at a temporary folder, which belongs to one test because xUnit makes a new instance for
 * each. The finally blocks end the game before the display closes and before Dispose deletes the
 * folder.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Velkas.Client.App;
using Velkas.Client.App.User;
using Window.Tests.Harness;
using Color = Platform.Scene.Color;

namespace Window.Tests;

/// <summary>The real program, as a player starts it: in a window of its own, on a data folder of the test's own.</summary>
public sealed class RealGameWindowTests : IDisposable
{
    /// <summary>
    /// The dotnet command line sets DOTNET_HOST_PATH for what it runs; without it the name is
    /// looked up on the PATH.
    /// </summary>
    static readonly string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    readonly string dataFolder = Directory.CreateTempSubdirectory("velkas-window").FullName;

    /// <summary>
    /// The game creates this file some time after it starts, so waiting code asks File.Exists
    /// first, as reading a missing file throws.
    /// </summary>
    string log => Path.Combine(dataFolder, "Velkas", "Velkas.log");

    /// <summary>
    /// xUnit calls this after the test method, whose finally block has by then waited for the game
    /// to end, so no process still writes here.
    /// </summary>
    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [WindowFact]
    public void A_first_start_leads_into_a_lit_first_camp_without_an_error_and_writes_the_save()
    {
        using var display = new VirtualDisplay();
        var output = new ConcurrentQueue<string>();
        using Process game = Start(display, output);
        try
        {
            WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains("OnGameStarted"), game, output);
            string window = display.Do("search --sync --onlyvisible --name ^Velkas$");
            // Capture crops the top left 1280x720 of the whole screen, so the window has to sit
            // exactly there.
            display.Do($"windowmove {window} 0 0");

            // The camp's first picture takes a few frames, and longer on a crowded machine.
            System.Threading.Thread.Sleep(TimeSpan.FromSeconds(3));
            Picture picture = Capture(display);
            var waited = Stopwatch.StartNew();
            // A picture that stays blank ends this loop after the patience runs out, and the count
            // is then asserted below, so a timeout fails there with its own message.
            while (DistinctColours(picture) <= 40 && waited.Elapsed < RunningGame.patience)
            {
                Assert.False(game.HasExited, $"The game stopped:\n{string.Join('\n', output)}");
                System.Threading.Thread.Sleep(500);
                picture = Capture(display);
            }

            Assert.Equal(new Vector2(1280, 720), picture.size);
            Assert.True(DistinctColours(picture) > 40, "The picture is nearly blank");
            Assert.DoesNotContain(File.ReadAllLines(log), line => line.Contains(" Error: "));
            // Exactly one save is expected: none means that the first start wrote nothing, two
            // that it made a second user.
            Assert.Single(Directory.GetFiles(Path.Combine(dataFolder, "Velkas", "Users"), "*.bin"));
        }
        finally
        {
            // The game is still running when the test succeeds, and disposing a Process only lets
            // go of the handle, so it has to be ended here.
            game.Kill();
            game.WaitForExit();
        }
    }

    [WindowFact]
    public void A_signal_to_end_keeps_what_was_done_on_the_campaign_map_as_closing_the_window_does()
    {
        // A player past the first camp, with a new player's campaign.
        string users = Path.Combine(dataFolder, "Velkas", "Users");
        // The file name without its extension has to match the name written to LastUser.txt below.
        string save = Path.Combine(users, "player.bin");
        Directory.CreateDirectory(users);
        File.WriteAllText(Path.Combine(users, "LastUser.txt"), "player");
        File.WriteAllText(save, cipher.Encrypt("""{"version":"1.0.0","features":{"Unlocks":{"features":["Home"],"type":"Unlocks"}}}"""));
        using var display = new VirtualDisplay();
        var output = new ConcurrentQueue<string>();
        using Process game = Start(display, output);
        try
        {
            WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains("Start-up done"), game, output);
            string window = display.Do("search --sync --onlyvisible --name ^Velkas$");
            // Keys go to the focused window, and no window manager is started here to give the
            // game the focus.
            display.Do($"windowmove {window} 0 0 windowfocus --sync {window}");

            // Enter picks the first mission and then plays it; the presses that come while the splash still covers the map
            // go unheard.
            WaitFor(() =>
            {
                // Runs again on each round of WaitFor, about every 1.1 seconds with the two
                // sleeps, until a press has started the mission.
                display.Do("key Return");
                System.Threading.Thread.Sleep(1000);
                return File.ReadAllText(log).Contains("OnGameStarted");
            }, game, output);
            // Taken before the signal, so that a save last written during play counts as too old
            // in the check below. Both times are in UTC.
            DateTime signalled = DateTime.UtcNow;
            Signals.Send(game, Signals.Terminate);

            Assert.True(game.WaitForExit(RunningGame.patience), "The game did not end");
            // The wait with a time limit can return while redirected output is still arriving;
            // this one also waits for the end of both streams.
            game.WaitForExit();
            Assert.Equal(0, game.ExitCode);
            string[] lines = File.ReadAllLines(log);
            Assert.DoesNotContain(lines, line => line.Contains(" Error: "));
            // Drops each line's text up to its first space and keeps only the lines about ending.
            // Others may come between them, but these three must appear once each and in this
            // order.
            Assert.Equal(
                ["Info: SIGTERM: ending as when the window is closed", "Info: OnApplicationQuit", "Warning: VelkasApp.Dispose()"],
                lines.Select(line => line[(line.IndexOf(' ') + 1)..])
                    .Where(line => line.Contains("SIGTERM") || line.Contains("OnApplicationQuit") || line.Contains("VelkasApp.Dispose")));

            // Written at the quit, and holding the battle that the map began.
            Assert.True(File.GetLastWriteTimeUtc(save) >= signalled, "The save was not written at the quit");
            JObject progress = JObject.Parse(cipher.Decrypt(File.ReadAllText(save)));
            // The save written above has no UserStats, so the 1 can only come from this run. A
            // missing path gives null, which fails the comparison rather than throwing.
            Assert.Equal(1, (int?)progress.SelectToken("features.UserStats.totalBattlesStarted"));
        }
        finally
        {
            // After a success the game has already ended; the kill is for a test that failed on
            // the way.
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>
    /// Reads the key setting from the content folder beside the Velkas.dll under test and builds a
    /// new cipher at each use. The test needs it both to plant a save and to read the one the game
    /// leaves.
    /// </summary>
    static SimplerAES cipher => new(JsonConvert.DeserializeObject<AppSettings>(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "settings.json")))!.saveCipher);

    /// <summary>
    /// The display must already be open, as its name goes into the game's environment.
    /// LIBGL_ALWAYS_SOFTWARE makes Mesa draw on the processor, so no graphics card is needed.
    /// </summary>
    Process Start(VirtualDisplay display, ConcurrentQueue<string> output)
    {
        Process game = Process.Start(new ProcessStartInfo(dotnet, [Path.Combine(AppContext.BaseDirectory, "Velkas.dll")])
        {
            Environment = { ["DISPLAY"] = display.name, ["LIBGL_ALWAYS_SOFTWARE"] = "1", ["XDG_DATA_HOME"] = dataFolder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

        // Read as it comes, or a full pipe would stall the game.
        game.OutputDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        // A stream's end arrives as null and is kept as an empty line. Both handlers may run at
        // once on other threads, hence the concurrent queue.
        game.ErrorDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>
    /// The condition is tried before the game is checked, so a game that got there and then ended
    /// still passes. A game that stops early fails at once with its output instead of using up the
    /// patience.
    /// </summary>
    static void WaitFor(Func<bool> condition, Process game, IEnumerable<string> output)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.False(game.HasExited, $"The game stopped:\n{string.Join('\n', output)}");
            Assert.True(waited.Elapsed < RunningGame.patience, "The game did not get there");
            System.Threading.Thread.Sleep(100);
        }
    }

    static Picture Capture(VirtualDisplay display)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "first-start.png");
        // With the old file gone, an import that writes nothing fails in Picture's constructor
        // instead of showing an earlier picture.
        File.Delete(path);
        using Process import = Process.Start(new ProcessStartInfo("import", ["-display", display.name, "-window", "root", "-crop", "1280x720+0+0", path]))!;
        Assert.True(import.WaitForExit(RunningGame.patience));
        return new Picture(path);
    }

    /// <summary>Colours on a coarse grid, each channel in 16 steps.</summary>
    static int DistinctColours(Picture picture)
    {
        // One sample every 16 pixels makes 80 by 45, or 3600, for a 1280x720 picture. A channel of
        // 0.5 becomes 7 and only a full 1 becomes 15, so slight noise mostly falls into one
        // colour.
        var seen = new HashSet<(int, int, int)>();
        for (float x = 0; x < picture.size.X; x += 16)
        {
            for (float y = 0; y < picture.size.Y; y += 16)
            {
                Color colour = picture[new Vector2(x, y)];
                seen.Add(((int)(colour.r * 15), (int)(colour.g * 15), (int)(colour.b * 15)));
            }
        }
        return seen.Count;
    }
}
