/*
 * Defines the "match" command and runs it. Create declares the options and packs their parsed
 * values into a MatchRequest; Run loads the assets from the content folder beside the program,
 * plays the match and prints the report as JSON. Log lines go to standard error, which keeps them
 * apart from the report on standard output.
 */
using System.CommandLine;
using System.Text.Json;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Velkas.Simulation.Match;
using VelkasShared.Game;

namespace Workbench.Matches;

/// <summary>The command line of <see cref="AutopilotMatch"/>.</summary>
static class MatchVerb
{
    public static Command Create()
    {
        Option<string> map = new("--map") { Description = "The map's name, such as 02_Desert.", Required = true };
        Option<int> seed = new("--seed") { Description = "The seed of the match's random numbers.", Required = true };
        Option<string> heroes = new("--heroes")
        {
            Description = "The squad's hero ids, separated by commas.",
            DefaultValueFactory = _ => "RifleMan,TechDoc,SniperGirl",
        };
        Option<int> modifier = new("--modifier") { Description = "Added to the creatures' levels." };
        Option<int?> ticks = new("--ticks") { Description = "Stops after this many ticks." };
        Option<int> rollback = new("--rollback") { Description = "Restores and re-simulates this many ticks at every tick." };
        rollback.Validators.Add(result =>
        {
            // Only a single whole number is judged here: -1 and MaxPrediction itself are refused,
            // 0 passes. Without the option there is no token to check, and the depth is 0.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out int depth)
                && depth is < 0 or >= SessionRunner.MaxPrediction)
                result.AddError($"--rollback takes 0 to {SessionRunner.MaxPrediction - 1}.");
        });

        Option<bool> idle = new("--idle")
        {
            Description = "The squad stands still without the autopilot, and the match goes on to the end of the round.",
        };

        var verb = new Command("match", "The autopilot plays a survival match without a window.")
        {
            map, seed, heroes, modifier, ticks, rollback, idle,
        };
        // The tick option is nullable so that leaving it out differs from giving 0; left out, it
        // becomes int.MaxValue. Split does not trim, so a space after a comma stays part of the
        // hero id.
        verb.SetAction(given => Run(new MatchRequest(
            given.GetRequiredValue(map), given.GetValue(seed), given.GetRequiredValue(heroes).Split(','),
            given.GetValue(modifier), given.GetValue(ticks) ?? int.MaxValue, given.GetValue(rollback), given.GetValue(idle))));
        return verb;
    }

    static int Run(MatchRequest request)
    {
        bool sawError = false;
        // Subscribed before the assets load, so that errors logged while loading count too. Once
        // set, sawError stays set, so a match can print its report and still return 1.
        SimLog.written += (level, line) =>
        {
            sawError |= level == SimLogLevel.Error;
            Console.Error.WriteLine($"{level}: {line}");
        };
        try
        {
            string folder = Path.Combine(AppContext.BaseDirectory, "content", EntityPrototypePaths.contentFolder);
            AssetDatabase assets = AssetDatabase.Load(folder, typeof(VelkasSimulationGame).Assembly);
            Console.WriteLine(JsonSerializer.Serialize(new AutopilotMatch(assets, request).Play()));
        }
        catch (Exception error) when (error is AssetException or KeyNotFoundException or DirectoryNotFoundException)
        {
            // Logged rather than printed, so that the handler above sets sawError and the exit
            // code becomes 1. Other exceptions, such as the one Outcome throws, pass through.
            SimLog.Error(error.Message);
        }
        return sawError ? 1 : 0;
    }
}
