/*
 * Defines the "session" verb, which looks for memory growth over many matches in one process. Run
 * opens a window if asked, creates a single PlayerSession and has it play one encounter after
 * another, with MeasureMemory called after each. It prints a line for each match and at the end a
 * JSON summary with both memory series. The exit code is 1 if the window can't open or an error
 * was logged, otherwise 0.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Platform.Desktop;
using Platform.Scene;

namespace Workbench.Sessions;

/// <summary>
/// Plays encounter after encounter through the real game's screens and reports the process's memory after each, so that
/// whatever a match leaves behind shows as a curve that keeps climbing.
/// </summary>
static class SessionVerb
{
    public static Command Create()
    {
        Option<int> matches = new("--matches") { Description = "How many encounters to play.", DefaultValueFactory = _ => 30 };
        matches.Validators.Add(result =>
        {
            // Checks only a value that reads as a whole number; other text is left to the option's
            // own parsing.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out int count) && count < 1)
                result.AddError("--matches takes 1 or more.");
        });
        Option<bool> window = new("--window")
        {
            Description = "Draws every frame with the real renderer in a window, so that what the renderer keeps shows too.",
        };
        Option<int> drawEvery = new("--draw-every")
        {
            Description = "With a window, draws one frame in this many, so that long matches take less time.",
            DefaultValueFactory = _ => 1,
        };
        drawEvery.Validators.Add(result =>
        {
            // The session takes its frame count modulo this value, even without a window, so 0
            // would end in a division by zero.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out int every) && every < 1)
                result.AddError("--draw-every takes 1 or more.");
        });
        var verb = new Command("session", "Plays encounters one after another as a player does and reports memory after each.")
        {
            matches, window, drawEvery,
        };
        verb.SetAction(given => Run(given.GetValue(matches), given.GetValue(window), given.GetValue(drawEvery)));
        return verb;
    }

    static int Run(int matches, bool withWindow, int drawEvery)
    {
        GameWindow? window = null;
        if (withWindow && !GameWindow.TryOpen("Velkas", 1280, 720, out window, out string? problem))
        {
            Console.Error.WriteLine($"session cannot open its window: {problem}.");
            return 1;
        }

        bool sawError = false;
        void Listen(LogLevel level, string line)
        {
            sawError |= level == LogLevel.Error;
            if (level != LogLevel.Info)
                Console.Error.WriteLine($"{level}: {line}");
        }

        // Attached before the session is created, so errors logged while the game starts up count
        // too.
        Log.written += Listen;
        List<int> residentMb = [], managedMb = [], won = [];
        var watch = Stopwatch.StartNew();
        try
        {
            // Declared inside the try, so the session is disposed before the finally block closes
            // the window it draws in.
            using var session = new PlayerSession(window, drawEvery);
            for (int match = 1; match <= matches; match++)
            {
                // The session's clock counts game seconds, which pass as fast as frames are
                // computed; watch measures real time.
                double playedBefore = session.playedSeconds;
                bool isWon = session.PlayEncounter();
                won.Add(isWon ? 1 : 0);
                (int resident, int managed) = MeasureMemory();
                residentMb.Add(resident);
                managedMb.Add(managed);
                Console.WriteLine($"match {match}: {(isWon ? "won" : "lost")} after {session.playedSeconds - playedBefore:F0} s of play, "
                    + $"resident {resident} MB, managed {managed} MB ({watch.Elapsed.TotalSeconds:F0} s so far)");
            }
        }
        catch (Exception error)
        {
            // Listen is still attached here, so this error is printed and fails the run. The
            // matches finished before it still appear in the summary, whose count comes from the
            // measurements and not from the number asked for.
            Log.Error($"session stopped: {error}");
        }
        finally
        {
            window?.Dispose();
        }

        Log.written -= Listen;
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            matches = residentMb.Count,
            won = won.Sum(),
            residentMb,
            managedMb,
            seconds = (int)watch.Elapsed.TotalSeconds,
        }));
        return sawError ? 1 : 0;
    }

    /// <summary>
    /// Resident memory as the system sees it, then the managed heap once everything unreachable has been collected,
    /// finalized and collected again, in megabytes.
    /// </summary>
    static (int residentMb, int managedMb) MeasureMemory()
    {
        using var process = Process.GetCurrentProcess();
        // Read before the collections below, so it still includes garbage not yet collected.
        // Shifting by 20 divides by 1,048,576 and rounds down: 500,000,000 bytes give 476.
        int resident = (int)(process.WorkingSet64 >> 20);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Objects with finalizers survive the first collection and can be freed only once those
        // have run, so a second one is needed.
        GC.Collect();
        return (resident, (int)(GC.GetTotalMemory(forceFullCollection: true) >> 20));
    }
}
