using Platform.Deterministic.Assets;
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
}
