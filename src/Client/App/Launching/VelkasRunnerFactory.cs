using Platform.Deterministic.Assets;
using Platform.Deterministic.Sessions;
using Velkas.Simulation.Match;

namespace Velkas.Client.App.Launching;

/// <summary>Makes every match, local or online, run Velkas's own rules on the shipped assets.</summary>
public sealed class VelkasRunnerFactory
{
    public static VelkasRunnerFactory Instance { get; } = new();

    VelkasRunnerFactory()
    {
    }

    public static AssetDatabase assets => SimulationAssets.database;

    public SimulationGame CreateGame() => new VelkasSimulationGame();

    /// <param name="transport">None for a match on this machine alone.</param>
    /// <param name="id">What the launcher calls the session; none by default.</param>
    public SessionRunner CreateRunner(RuntimeConfig config, int playerCount, ITransport? transport = null, string id = "") =>
        new(CreateGame(), assets, config, playerCount, transport) { id = id };
}
