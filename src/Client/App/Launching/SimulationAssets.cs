using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Velkas.Simulation.Match;
using VelkasShared.Game;

namespace Velkas.Client.App.Launching;

/// <summary>The shipped prototypes, weapons and maps. They never change, so they are read once, on first use.</summary>
public static class SimulationAssets
{
    static readonly Lazy<AssetDatabase> loaded = new(() => AssetDatabase.Load(
        Path.Combine(AppContext.BaseDirectory, "content", EntityPrototypePaths.contentFolder),
        typeof(VelkasSimulationGame).Assembly));

    public static AssetDatabase database => loaded.Value;

    /// <summary>
    /// Starts reading them, and working out how a match hashes what they name, on a worker thread, for a program that
    /// needs them a moment later: the first use then waits for what is left, and a faulty file still fails it, as it
    /// would have without this.
    /// </summary>
    public static void LoadInBackground() => System.Threading.ThreadPool.QueueUserWorkItem(_ =>
    {
        try
        {
            MatchSetup.PrepareLayouts(loaded.Value);
        }
        catch (Exception)
        {
            // The same exception comes again to every use of the database.
        }
    });
}
